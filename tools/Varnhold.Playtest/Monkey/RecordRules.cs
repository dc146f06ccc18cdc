using System.Text.Json;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;
using static Varnhold.Playtest.Rules;

namespace Varnhold.Playtest;

/// <summary>What has to be true of a record, in memory and on disk, whatever the player does.</summary>
internal static class RecordRules
{
    public const int LastWorld = 1000;

    public static void Check(GameData record)
    {
        Require(record.currentWorld is >= 1 and <= LastWorld);
        Require(record.maxLevelReached <= C.MAX_LEVEL_PER_WORLD);
        Require(record.currentLevel >= 1 && record.currentLevel <= record.currentLevelMax);
        Require(record.currentLevelMax <= record.maxLevelReached);
        Require(record.maxLevelWon >= 0 && record.maxLevelWon <= record.maxLevelReached);
        Require(record.playerUnitLevel >= 1 && record.playerUnitLevel <= record.maxLevelReached);
        Require(record.foodRate is >= 0.18f and <= DataManager.MaxFoodRate);
        Require(record.baseHp is >= 2 and <= DataManager.MaxBaseHp);
        Require(IsMoney(record.coins) && IsMoney(record.gems));
        Require(IsMoney(record.foodGenerationUpgradeCost) && IsMoney(record.baseHpUpgradeCost));
        Require(record.summoningLevel is >= 1 and <= C.MAX_SUMMONING_LEVEL);
        Require(record.playerCards.All(static card => card is { Level: >= 1 and <= C.MAX_CARD_LEVEL, NumBought: >= 0 }));
        Require(record.playerCards.DistinctBy(static card => card.CardId).Count() == record.playerCards.Count);
    }

    public static void CheckReadsBack(DataManager data) =>
        Compare(data.GetLocalGameData(), FieldsOf(data.GetGameDataFromJson(data.GetSaveDataJson())));

    public static void CheckSaved(GameData record, string path) =>
        Compare(record, JsonNode.Parse(Convert.FromBase64String(File.ReadAllText(path)))?.AsObject() ?? []);

    private static void Compare(GameData record, JsonObject actual)
    {
        // Not worth a save of their own: the time played, a first set of goals, and a tutorial that a win has made needless.
        var expected = FieldsOf(record);
        expected.Remove(nameof(GameData.timePlayed));
        if (actual[nameof(GameData.dailyGoalsData)] is null && record.dailyGoalsData?.goals is [{ current: 0 }, ..])
            expected.Remove(nameof(GameData.dailyGoalsData));
        if (record.currentWorld > 1 || record.maxLevelWon > 0)
            expected.Remove(nameof(GameData.tutorialStage));

        foreach (var (name, value) in expected)
        {
            if (!JsonNode.DeepEquals(value, actual[name]))
                throw new PlaytestException($"The save's {name} is {actual[name]?.ToJsonString()}, not {value?.ToJsonString()}.");
        }
    }

    private static JsonObject FieldsOf(GameData? record) => JsonSerializer.SerializeToNode(record)?.AsObject() ?? [];

    private static bool IsMoney(double amount) => double.IsFinite(amount) && amount >= 0;
}
