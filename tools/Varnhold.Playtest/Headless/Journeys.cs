using System.Text.Json;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>The ways through the game that most tests and shots begin with. Each ends when its screen takes taps.</summary>
public static class Journeys
{
    /// <summary>A player who is past the tutorial and has all three units, with any further changes.</summary>
    public static HeadlessOptions Veteran(Action<GameData>? change = null)
    {
        var record = new GameData { tutorialStage = (int)TutorialStep.Completed, hasBoughtUnit2 = true, hasBoughtUnit3 = true };
        change?.Invoke(record);
        return new HeadlessOptions { Files = { [C.SAVE_DATA_FILE_NAME] = JsonSerializer.Serialize(record) } };
    }

    /// <summary>A player who is in the middle of the tutorial and has nothing to spend.</summary>
    public static HeadlessOptions Pupil(TutorialStep step) => Veteran(record =>
    {
        (record.tutorialStage, record.coins, record.gems) = ((int)step, 0, 0);
        record.hasBoughtUnit2 = record.hasBoughtUnit3 = false;
    });

    public static void ReachMenu(this HeadlessGame game) =>
        game.RunUntil(static () => UIMainMenu.Me is { IsVisible: true, CanvasGroup.Interactable: true });

    /// <summary>Waits for the menu, then taps these controls in turn, letting each screen or popup settle.</summary>
    public static void TapThrough(this HeadlessGame game, params ReadOnlySpan<string> controls)
    {
        game.ReachMenu();
        foreach (string control in controls)
        {
            game.Tap(control);
            game.Run(1);
        }
    }

    public static void ReachBattle(this HeadlessGame game)
    {
        game.ReachMenu();
        game.Tap("Battle!");
        game.RunUntil(static () => UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true });
    }

    /// <summary>Sends the same units out from both bases, whatever they cost, until the two armies are at grips.</summary>
    public static void ReachCrowdedBattle(this HeadlessGame game)
    {
        game.ReachBattle();
        var level = LevelManager.Me.CurrentLevel;
        for (int turn = 0; turn < 9; turn++)
        {
            game.Run(1.4);
            var unit = GameDataManager.Me.GetUnitById(LevelManager.GetUnitIdForType(level, turn % 4));
            ResourceManager.Me.AddFood(unit.FoodCost);
            UnitManager.Me.SpawnPlayerUnit(unit.Id);
            UnitManager.Me.SpawnEnemyUnit(unit);
        }

        game.Run(0.8);
    }

    /// <summary>Fells a base in the running battle, and waits for the game-over popup.</summary>
    public static void EndBattle(this HeadlessGame game, UnitFaction loser)
    {
        UnitManager.DebugKillBase(loser);
        game.RunUntil(static () => UIGameOver.Me is { IsVisible: true, CanvasGroup.Interactable: true });
    }
}
