/*
 * Starts the complete game on a save record whose numbers and lists are all out of bounds, and
 * requires it to reach a usable menu. The same counter and amount are spread over every listed
 * key, so one case strains many fields at once.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

public sealed class AbsurdSaveTests
{
    private static readonly string[] Counters =
    [
        "currentWorld", "maxLevelReached", "maxLevelWon", "playerUnitLevel", "currentLevelMax", "currentLevel",
        "summoningLevel", "totalCardsBought", "cardsInCurrentLevel", "tutorialStage", "parallaxQuality",
    ];

    private static readonly string[] Amounts =
        ["coins", "gems", "foodRate", "baseHp", "foodGenerationUpgradeCost", "baseHpUpgradeCost", "timePlayed"];

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "1e999")]
    [InlineData(int.MaxValue, "1.7e308")]
    [InlineData(int.MinValue, "-1.7e308")]
    public void AnAbsurdRecordStillReachesTheMenu(int counter, string amount)
    {
        // Amounts are spliced in as bare text, since 1e999 lies beyond what a double literal could
        // carry into the record.
        var numbers = Counters.Select(key => $"\"{key}\": {counter}").Concat(Amounts.Select(key => $"\"{key}\": {amount}"));
        using var game = HeadlessGame.Start(DataScene.WithSave($$"""
            {
              {{string.Join(", ", numbers)}},
              "playerCards": [null, { "CardId": "unknown", "Level": {{counter}}, "NumBought": {{counter}} }],
              "dailyGoalsData": {
                "goals": [null, { "type": {{counter}}, "target": {{counter}} }],
                "currentGoalIndex": {{counter}},
                "lastResetDate": "2026-03-04"
              }
            }
            """));

        // The state can change before the menu is drawn, so the button is awaited as well, and
        // three more seconds exercise the menu's running frames.
        game.RunUntil(() => GameStateManager.Me.CurrentState == GameState.Menu);
        game.RunUntil(() => game.Shows("Battle!"));
        game.Run(3);
    }
}
