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

    public static void ReachMenu(this HeadlessGame game) =>
        game.RunUntil(static () => UIMainMenu.Me is { IsVisible: true, CanvasGroup.Interactable: true });

    public static void ReachBattle(this HeadlessGame game)
    {
        game.ReachMenu();
        game.Tap("Battle!");
        game.RunUntil(static () => UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true });
    }

    /// <summary>Fells a base in the running battle, and waits for the game-over popup.</summary>
    public static void EndBattle(this HeadlessGame game, UnitFaction loser)
    {
        UnitManager.DebugKillBase(loser);
        game.RunUntil(static () => UIGameOver.Me is { IsVisible: true, CanvasGroup.Interactable: true });
    }
}
