using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

// Ways of several steps, which chance alone would seldom go to their end.
internal sealed partial class Monkey
{
    private const int SecondsToReachMenu = 90;

    /// <summary>Long enough for the last effects to end, and for a state that is about to change to do so.</summary>
    private const int SecondsOfRest = 4;

    /// <summary>
    /// Enough for a steady growth to stand out from a battle that needed a few more objects than the last, also where it
    /// comes only with one of the endings.
    /// </summary>
    private const int LikeBattles = 12;

    private const int SecondsOfLikeBattle = 10;

    private const int Endings = 3;
    private const int Lost = 0;
    private const int Left = 2;

    private static readonly string[] BattleButtons = ["Spawn A", "Spawn B", "Spawn C", "Daily goal"];

    private static readonly string[] WaysOut =
        ["OK", "Collect", "Quit", "Pause", "Later", "Close", "Continue", "Confirm", "Battle tab"];

    private static bool IsBattleRunning => GameStateManager.Me.IsBattleActive && !GameManager.Me.IsPaused;

    private bool IsInMenu =>
        GameStateManager.Me.CurrentState is GameState.Menu or GameState.TravelToNextWorld
        && LevelManager.Me.IsLevelObjectLoaded && UnitManager.Me.HasLoadedBases
        && ReachableControls().Any(static control => control is { Name: "Battle!", IsOperable: true });

    private void Fight()
    {
        if (TryTap("Battle!", "Resume", "Battle tab"))
            TryTap("Battle!");
        for (int rounds = random.Pick(10, 30, 60, 400); rounds > 0 && IsBattleRunning; rounds--)
        {
            TryTap(random.Pick(BattleButtons));
            game.Step(random.Next(15));
        }

        Draw();
    }

    private void SkipOrWatchAdvertisement()
    {
        if (!TryTap("Double coins", "Food for an ad"))
            return;

        game.Run((AdInterlude.Seconds + 2) * random.NextDouble());
        TryTap("Close");
    }

    private void Evolve() => Follow("Upgrades tab", "Evolution sub-tab", "Evolve");

    private void Connect()
    {
        if (Follow("Settings", "Cloud", "Connect"))
            tally.Add("connections");
    }

    /// <summary>Logs out or deletes the account, and restarts.</summary>
    private void LeaveAccount()
    {
        ReturnToMenu();
        if (Follow("Settings", "Cloud", random.Pick("Logout", "Delete"), "Confirm", "Confirm"))
            tally.Add("accounts left");
    }

    /// <summary>Taps each as soon as it answers, and gives up at one that does not within a countdown's time.</summary>
    private bool Follow(params string[] names)
    {
        foreach (string name in names)
        {
            for (int tries = name == "Confirm" ? 30 : 2; !TryTap(name); tries--)
            {
                if (tries == 0)
                    return false;
                game.Run(0.25);
            }

            game.Step(random.Next(10));
        }

        return true;
    }

    /// <summary>Once the faults have ended, a player has to find the way back from anywhere by taps alone.</summary>
    private void ReturnToMenu()
    {
        mishaps.Relent();
        game.Send(InputEvent.Cancel());
        for (double deadline = Time.UnscaledNow + SecondsToReachMenu; !IsInMenu; game.Run(0.2))
        {
            if (Time.UnscaledNow > deadline)
                throw new PlaytestException($"The menu cannot be reached. Shown: {string.Join(" | ", game.ShownTexts)}");
            if (ReachableControls().FirstOrDefault(static control => control.Name == "Age slider") is { } age)
                game.Tap(random.PointIn(age.ScreenRect));
            TryTap(WaysOut);
        }
    }

    /// <summary>
    /// Like battles of one level, lost, won and left in turn, each followed by a rest in the menu, where what the battles
    /// left behind is counted.
    /// </summary>
    private void FightSeveral()
    {
        var growth = new Growth();
        int level = DataManager.Me.GetCurrentLevel();
        for (int battles = 0; battles <= LikeBattles; battles++)
        {
            RestInMenu();
            if (battles > 0)
                growth.Add(LeakSearch.Run(game), ending: (battles - 1) % Endings);
            if (battles == LikeBattles || !TryTap("Battle!"))
                break;

            game.RunUntil(() => SceneRules.IsFighting, SecondsToReachMenu);
            // Fed, and met by as many, so that units fall, drop their coins and leave their marks as in a long battle.
            var unit = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.UnitA);
            var foe = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentLevel.UnitA);
            for (int taps = 0; taps < SecondsOfLikeBattle && IsBattleRunning; taps++)
            {
                food.Grant(unit.FoodCost);
                ResourceManager.Me.AddFood(unit.FoodCost);
                TryTap("Spawn A");
                UnitManager.Me.SpawnEnemyUnit(foe);
                game.Run(1);
            }

            if (battles % Endings == Left || !SceneRules.IsFighting)
                continue;

            KillBase(battles % Endings == Lost ? UnitFaction.Player : UnitFaction.Enemy);
            // A win moves the battle tab on to the next level, which is set back while the outcome is shown.
            game.RunUntil(static () => !GameStateManager.Me.IsBattleActive, SecondsToReachMenu);
            DataManager.Me.SetCurrentLevel(level);
        }

        growth.Check();
    }

    private void RestInMenu()
    {
        do
        {
            ReturnToMenu();
            game.Run(SecondsOfRest);
        }
        while (!IsInMenu);

        Check();
        SceneRules.CheckRestingMenu();
        SceneRules.CheckSounds(game);
        LeakSearch.Run(game);
    }
}
