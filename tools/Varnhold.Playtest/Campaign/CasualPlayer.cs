using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>
/// Plays without tactics and by taps alone: sends the units in turn, shops after each battle and evolves as soon as it can.
/// It reads only what the screen shows.
/// </summary>
internal sealed partial class CasualPlayer(HeadlessGame game, bool unlocksUnits)
{
    private const double ReactionSeconds = 0.2;

    /// <summary>A lone shooter can hold off a trickle of fighters for longer than anybody would watch.</summary>
    private const double PatienceSeconds = 300;

    private static DataManager Data => DataManager.Me;

    private static double Minutes => Time.UnscaledNow / 60;

    public WorldReport PlayWorld(double mostMinutes)
    {
        game.ReachMenu();
        int world = Data.GetCurrentWorld();
        List<Battle> battles = [];
        while (Data.GetCurrentWorld() == world && Minutes < mostMinutes)
        {
            battles.Add(Fight());
            Shop();
        }

        return new WorldReport(world, battles, Minutes, IsFinished: Data.GetCurrentWorld() > world);
    }

    private Battle Fight()
    {
        var battle = new Battle(
            Data.GetCurrentWorld(), Data.GetCurrentLevel(), Data.GetPlayerUnitLevel(),
            Data.GetFoodGenerationRate(), Data.GetBaseHp());
        game.ReachBattle();
        double start = Time.Now;
        SendUnits(until: start + PatienceSeconds);
        battle = battle with { Seconds = Time.Now - start, IsWon = GameManager.Me.HasPlayerWon };

        double purse = Data.GetCoins();
        LeaveBattle();
        return battle with { Coins = Data.GetCoins() - purse };
    }

    private void LeaveBattle()
    {
        if (GameStateManager.Me.IsBattleActive)
        {
            Tap("Pause", "Quit");
            return;
        }

        game.RunUntil(static () => UIGameOver.Me is { IsVisible: true, CanvasGroup.Interactable: true });
        game.Run(1);
        if (game.Shows("Later"))
            Tap("Later");
        Tap("Collect");
    }

    private void SendUnits(double until)
    {
        var hud = UIGameHUD.Me;
        var goal = game.Find("Daily goal");
        Button[] buttons = [hud.SpawnUnitCButton.SpawnButton, hud.SpawnUnitAButton.SpawnButton, hud.SpawnUnitBButton.SpawnButton];
        buttons = [.. buttons.Where(static button => button.IsShown)];

        for (int sent = 0; GameStateManager.Me.IsBattleActive && Time.Now < until; game.Run(ReactionSeconds))
        {
            if (goal.IsShown && DailyGoalManager.Me.GetCurrentGoal() is { completed: true })
                game.Tap(goal);
            else if (buttons[sent % buttons.Length].IsOperable)
                game.Tap(buttons[sent++ % buttons.Length]);
        }
    }

    /// <summary>Taps each in turn, and lets what it opens settle.</summary>
    private void Tap(params ReadOnlySpan<string> controls)
    {
        foreach (string control in controls)
        {
            game.Tap(control);
            game.Run(1);
        }
    }
}
