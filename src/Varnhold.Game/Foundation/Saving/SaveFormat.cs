using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Varnhold.Game.Foundation;

/// <summary>The record as text: JSON for the cloud, and that JSON in Base64 for the file.</summary>
internal static class SaveFormat
{
    public static string ToJson(GameData record) => JsonSerializer.Serialize(record, GameDataJson.Default.GameData);

    /// <summary>Null when the text holds no record. Broken JSON throws.</summary>
    public static GameData? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json) || JsonSerializer.Deserialize(json, GameDataJson.Default.GameData) is not { } record)
            return null;

        Repair(record);
        return record;
    }

    /// <summary>
    /// The record less its daily goals, whose defaults read the game's clock: enough to weigh progress, also on a thread that
    /// may outlive the game. Null when the text holds no record. Broken JSON throws.
    /// </summary>
    public static GameData? ProgressFromJson(string? json)
    {
        if (ProgressAndGoals(json, out _) is not { } record)
            return null;

        Repair(record);
        return record;
    }

    /// <summary>
    /// The record as the cloud holds it, read by the same progress as <see cref="ProgressFromJson"/> so that every judgement of
    /// it agrees. Daily goals that another version wrote in a shape of its own start afresh rather than cost the progress:
    /// <paramref name="goalsFailure"/> then says why. Null when the text holds no record. Broken JSON throws.
    /// </summary>
    public static GameData? FromCloudJson(string? json, out string? goalsFailure)
    {
        goalsFailure = null;
        if (ProgressAndGoals(json, out var goals) is not { } record)
            return null;

        try
        {
            record.dailyGoalsData = goals?.Deserialize(GameDataJson.Default.DailyGoalsData);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            goalsFailure = failure.Message;
        }

        Repair(record);
        return record;
    }

    /// <summary>
    /// Whether reading text failed because it holds no record of ours: broken JSON, a key given twice, or a string that
    /// escapes half a character, which cannot become a string.
    /// </summary>
    public static bool IsUnreadable(Exception failure) => failure is JsonException or ArgumentException or InvalidOperationException;

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    public static string Decode(string fileText)
    {
        if (Base64.IsValid(fileText))
            return Encoding.UTF8.GetString(Convert.FromBase64String(fileText));

        Log.Info("Data not in Base64 format, using as JSON directly");
        return fileText;
    }

    /// <summary>Leaves the daily goals unread and unrepaired.</summary>
    private static GameData? ProgressAndGoals(string? json, out JsonNode? goals)
    {
        goals = null;
        if (string.IsNullOrWhiteSpace(json) || JsonNode.Parse(json) is not JsonObject fields)
            return null;

        if (fields.TryGetPropertyValue(nameof(GameData.dailyGoalsData), out goals))
            fields.Remove(nameof(GameData.dailyGoalsData));
        return fields.Deserialize(GameDataJson.Default.GameData);
    }

    /// <summary>Mends only what would crash or hang the game. All else, however odd, is taken as stored.</summary>
    private static void Repair(GameData record)
    {
        var defaults = new GameData();
        record.coins = FiniteOr(record.coins, defaults.coins);
        record.gems = FiniteOr(record.gems, defaults.gems);
        record.foodRate = FiniteOr(record.foodRate, defaults.foodRate);
        record.baseHp = FiniteOr(record.baseHp, defaults.baseHp);
        record.foodGenerationUpgradeCost = FiniteOr(record.foodGenerationUpgradeCost, defaults.foodGenerationUpgradeCost);
        record.baseHpUpgradeCost = FiniteOr(record.baseHpUpgradeCost, defaults.baseHpUpgradeCost);
        record.timePlayed = FiniteOr(record.timePlayed, defaults.timePlayed);
        record.currentWorld = Math.Clamp(record.currentWorld, 1, DataManager.LastWorld);

        record.playerCards ??= [];
        record.playerCards.RemoveAll(static card => card?.CardId is null);
        if (record.dailyGoalsData is { } day)
        {
            day.lastResetDate ??= "";
            day.goals ??= [];
            day.goals.RemoveAll(static goal => goal is null);
        }
    }

    private static T FiniteOr<T>(T value, T fallback) where T : INumberBase<T> => T.IsFinite(value) ? value : fallback;
}

[JsonSerializable(typeof(GameData))]
[JsonSourceGenerationOptions(
    WriteIndented = true, NewLine = "\n", NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
internal sealed partial class GameDataJson : JsonSerializerContext;
