/*
 * Holds a live record to its limits and compares it with its written forms. Check looks at the
 * values in memory, CheckReadsBack at the JSON text the game produces, and CheckSaved at the file
 * on disk. The last two read the text through RecordFile, take the live values from RecordFields
 * and leave the comparison to Difference, which names the first field that disagrees.
 */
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
        // Needs no lower bound of its own, since the next two rules chain 1 <= currentLevel <=
        // currentLevelMax <= maxLevelReached.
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
        // Fewer distinct ids than cards means that a card is listed twice.
        Require(record.playerCards.DistinctBy(static card => card.CardId).Count() == record.playerCards.Count);
    }

    /// <summary>The text that the game would save and hand to the cloud holds the live record.</summary>
    public static void CheckReadsBack(DataManager data)
    {
        var text = RecordFile.Read(data.GetSaveDataJson(), "text of the record", isGameWritten: true);
        if (Difference(RecordFields.ValuesOf(data.GetLocalGameData()), text) is { } difference)
            throw new PlaytestException($"The record's JSON text differs from the record: {difference}.");
    }

    /// <returns>The fields in the file.</returns>
    public static JsonObject CheckSaved(GameData record, string path, bool isGameWritten)
    {
        var fields = RecordFile.ReadSave(path, isGameWritten)
            ?? throw new PlaytestException("The record has been saved, yet there is no file.");
        Compare(record, fields);
        return fields;
    }

    /// <summary>The first field, at any depth, in which the two differ, or null when they are alike.</summary>
    public static string? Difference(JsonNode? expected, JsonNode? actual, string path = "")
    {
        switch (expected, actual)
        {
            case (JsonObject fields, JsonObject others):
                // The union of both key sets also catches a key that only one side has. A missing
                // key reads as null here, so it counts as equal to a key that holds null.
                foreach (string name in fields.Select(static field => field.Key).Union(others.Select(static field => field.Key)))
                {
                    if (Difference(fields[name], others[name], path.Length == 0 ? name : $"{path}.{name}") is { } found)
                        return found;
                }

                return null;
            // Lists of unequal length fall through to the default case, which reports both whole.
            // For equal lengths the search stops at the first differing entry, with a path such as
            // playerCards[2].Level.
            case (JsonArray entries, JsonArray others) when entries.Count == others.Count:
                return Enumerable.Range(0, entries.Count)
                    .Select(i => Difference(entries[i], others[i], $"{path}[{i}]")).FirstOrDefault(static found => found is not null);
            default:
                return JsonNode.DeepEquals(expected, actual)
                    ? null
                    : $"{path} is {actual?.ToJsonString() ?? "missing"}, not {expected?.ToJsonString() ?? "missing"}";
        }
    }

    private static void Compare(GameData record, JsonObject actual)
    {
        // Not worth a save of their own: the time played, a first set of goals, and a tutorial that a win has made needless.
        var expected = RecordFields.ValuesOf(record);
        expected.Remove(nameof(GameData.timePlayed));
        // Works on a copy, because CheckSaved returns the original fields to its caller, and they
        // must keep the time played and the tutorial stage as the file has them.
        actual = actual.DeepClone().AsObject();
        actual.Remove(nameof(GameData.timePlayed));
        // Applies only when the file has no goals and the record's first goal still stands at 0.
        // Once that goal has progress, a file without goals is a difference.
        if (actual[nameof(GameData.dailyGoalsData)] is null && record.dailyGoalsData?.goals is [{ current: 0 }, ..])
            expected[nameof(GameData.dailyGoalsData)] = null;
        // Takes over the live stage so that this field cannot differ. In world 1 with no level
        // won, the stage is still compared. The clone is needed because a JSON node can have only
        // one parent.
        if (record.currentWorld > 1 || record.maxLevelWon > 0)
            actual[nameof(GameData.tutorialStage)] = expected[nameof(GameData.tutorialStage)]?.DeepClone();

        if (Difference(expected, actual) is { } difference)
            throw new PlaytestException($"The save's {difference}.");
    }

    /// <summary>
    /// The finite test also turns away NaN and infinity, while double.MaxValue passes.
    /// </summary>
    private static bool IsMoney(double amount) => double.IsFinite(amount) && amount >= 0;
}
