using System.Collections;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>What a stored value is, as the record's documented field list gives it.</summary>
internal enum FieldKind
{
    Int64,
    Int32,
    Double,
    Float,
    Bool,
    Text,

    /// <summary>An enumeration, stored as its integer, between 0 and the field's highest value.</summary>
    Choice,

    /// <summary>A list of records, each of the field's members.</summary>
    List,

    /// <summary>A record of the field's members, or none.</summary>
    Record,
}

/// <summary>
/// One field of the saved record, in its place in the JSON text. A field without a default has to be there. Its value is
/// read from the live record through the property itself, never through the game's serialiser.
/// </summary>
internal sealed record RecordField(string Name, FieldKind Kind, Func<object, object?> Get, object? Default = null)
{
    public IReadOnlyList<RecordField> Members { get; init; } = [];

    public int Highest { get; init; }

    public bool IsRequired => Default is null && Kind is not (FieldKind.Record or FieldKind.List);
}

/// <summary>The saved record field by field, written here from its documented list, and the record's values in that form.</summary>
internal static class RecordFields
{
    /// <summary>Parallax is Off, Low, Medium or High, and a new record has it High.</summary>
    private const int HighestParallax = 3;
    private const int HighParallax = 3;

    public static IReadOnlyList<RecordField> Record { get; } =
    [
        new("version", FieldKind.Int64, static r => Of(r).version, 0L),
        new("coins", FieldKind.Double, static r => Of(r).coins, 100.0),
        new("gems", FieldKind.Double, static r => Of(r).gems, 1100.0),
        new("foodRate", FieldKind.Float, static r => Of(r).foodRate, 0.2f),
        new("baseHp", FieldKind.Double, static r => Of(r).baseHp, 3.0),
        new("foodGenerationUpgradeCost", FieldKind.Double, static r => Of(r).foodGenerationUpgradeCost, 8.0),
        new("baseHpUpgradeCost", FieldKind.Double, static r => Of(r).baseHpUpgradeCost, 8.0),
        new("timePlayed", FieldKind.Double, static r => Of(r).timePlayed, 0.0),
        new("currentWorld", FieldKind.Int32, static r => Of(r).currentWorld, 1),
        new("maxLevelReached", FieldKind.Int32, static r => Of(r).maxLevelReached, 1),
        new("maxLevelWon", FieldKind.Int32, static r => Of(r).maxLevelWon, 0),
        new("playerUnitLevel", FieldKind.Int32, static r => Of(r).playerUnitLevel, 1),
        new("hasBoughtUnit2", FieldKind.Bool, static r => Of(r).hasBoughtUnit2, false),
        new("hasBoughtUnit3", FieldKind.Bool, static r => Of(r).hasBoughtUnit3, false),
        new("currentLevelMax", FieldKind.Int32, static r => Of(r).currentLevelMax, 1),
        new("currentLevel", FieldKind.Int32, static r => Of(r).currentLevel, 1),
        new("summoningLevel", FieldKind.Int32, static r => Of(r).summoningLevel, 1),
        new("totalCardsBought", FieldKind.Int32, static r => Of(r).totalCardsBought, 0),
        new("cardsInCurrentLevel", FieldKind.Int32, static r => Of(r).cardsInCurrentLevel, 0),
        new("playerCards", FieldKind.List, static r => Of(r).playerCards) { Members = Card },
        new("tutorialStage", FieldKind.Int32, static r => Of(r).tutorialStage, 0),
        new("dailyGoalsData", FieldKind.Record, static r => Of(r).dailyGoalsData) { Members = Day },
        new("parallaxQuality", FieldKind.Choice, static r => (int)Of(r).parallaxQuality, HighParallax)
        {
            Highest = HighestParallax,
        },
        new("sfxOn", FieldKind.Bool, static r => Of(r).sfxOn, true),
        new("hapticsEnabled", FieldKind.Bool, static r => Of(r).hapticsEnabled, true),
        new("ambientSfxOn", FieldKind.Bool, static r => Of(r).ambientSfxOn, true),
    ];

    private static RecordField[] Card =>
    [
        new("CardId", FieldKind.Text, static c => ((PlayerCardData)c).CardId),
        new("Level", FieldKind.Int32, static c => ((PlayerCardData)c).Level, 1),
        new("NumBought", FieldKind.Int32, static c => ((PlayerCardData)c).NumBought, 0),
    ];

    private static RecordField[] Day =>
    [
        new("goals", FieldKind.List, static d => ((DailyGoalsData)d).goals) { Members = Goal },
        new("currentGoalIndex", FieldKind.Int32, static d => ((DailyGoalsData)d).currentGoalIndex, 0),
        new("completedGoalsToday", FieldKind.Int32, static d => ((DailyGoalsData)d).completedGoalsToday, 0),
        new("lastResetDate", FieldKind.Text, static d => ((DailyGoalsData)d).lastResetDate),
    ];

    private static RecordField[] Goal =>
    [
        new("type", FieldKind.Int32, static g => (int)((DailyGoal)g).type),
        new("goalNumber", FieldKind.Int32, static g => ((DailyGoal)g).goalNumber),
        new("target", FieldKind.Int32, static g => ((DailyGoal)g).target),
        new("current", FieldKind.Int32, static g => ((DailyGoal)g).current, 0),
        new("rewarded", FieldKind.Bool, static g => ((DailyGoal)g).rewarded, false),
    ];

    /// <summary>A new record's fields, as the list gives their defaults.</summary>
    public static JsonObject Defaults => new(Record.Select(static each =>
        KeyValuePair.Create(each.Name, each.Kind == FieldKind.List ? new JsonArray() : (JsonNode?)Value(each.Default))));

    /// <summary>The record's values, field by field, in the same form as a file's reading gives them.</summary>
    public static JsonObject ValuesOf(GameData record) => ValuesOf(record, Record);

    /// <summary>A typed value, which compares equal to another only when both are the same number, truth or text.</summary>
    public static JsonValue? Value(object? value) => value switch
    {
        null => null,
        long number => JsonValue.Create(number),
        int number => JsonValue.Create(number),
        double number => JsonValue.Create(number),
        float number => JsonValue.Create(number),
        bool truth => JsonValue.Create(truth),
        string text => JsonValue.Create(text),
        _ => throw new PlaytestException($"The record holds a {value.GetType().Name}, which its field list has no kind for."),
    };

    private static GameData Of(object record) => (GameData)record;

    private static JsonObject ValuesOf(object record, IReadOnlyList<RecordField> fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, ValueOf(field, field.Get(record)))));

    private static JsonNode? ValueOf(RecordField field, object? value) => field.Kind switch
    {
        FieldKind.List => new JsonArray([.. ((IEnumerable?)value ?? Array.Empty<object>()).Cast<object>()
            .Select(entry => (JsonNode)ValuesOf(entry, field.Members))]),
        FieldKind.Record => value is null ? null : ValuesOf(value, field.Members),
        _ => Value(value),
    };
}
