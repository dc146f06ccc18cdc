using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Varnhold.Playtest;

/// <summary>
/// Reads the save and the cloud's copy by the record's documented format, and writes records in it. What the game wrote is
/// held to the whole format: one line of standard Base64 around UTF-8 without a byte-order mark (the save only), indented
/// JSON, every key in its place and every value of its kind. A record that the monkey wrote itself is read as the game
/// reads any record, with defaults for what it lacks.
/// </summary>
internal static partial class RecordFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The fields of the save, or null when there is none.</summary>
    public static JsonObject? ReadSave(string path, bool isGameWritten)
    {
        if (!File.Exists(path))
            return null;

        string text = File.ReadAllText(path, StrictUtf8);
        if (!isGameWritten)
            return Read(IsBase64(text) ? StrictUtf8.GetString(Convert.FromBase64String(text)) : text, "save", isGameWritten);
        if (!IsBase64(text))
            throw new PlaytestException($"The save is not one line of Base64: it begins '{Excerpt(text)}'.");

        byte[] bytes = Convert.FromBase64String(text);
        if (bytes.AsSpan().StartsWith(ByteOrderMark))
            throw new PlaytestException("The save's JSON begins with a byte-order mark.");
        return Read(StrictUtf8.GetString(bytes), "save", isGameWritten);
    }

    /// <summary>The fields of a record's JSON text, as the cloud holds it, or as the save holds it under its Base64.</summary>
    public static JsonObject Read(string json, string what, bool isGameWritten)
    {
        using var document = Parse(json, what);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new PlaytestException($"The {what} holds a {document.RootElement.ValueKind}, not a record.");

        int keys = document.RootElement.EnumerateObject().Count();
        if (isGameWritten && json.Count(static c => c == '\n') <= keys)
            throw new PlaytestException($"The JSON of the {what} is not written one key to a line: '{Excerpt(json)}'.");
        return ReadRecord(document.RootElement, RecordFields.Record, what, isGameWritten);
    }

    /// <summary>A record as the file or the cloud could hold it, without Base64.</summary>
    public static string Write(JsonObject fields) => fields.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    private static JsonDocument Parse(string json, string what)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException broken)
        {
            throw new PlaytestException($"The {what} is no JSON ({broken.Message}): it begins '{Excerpt(json)}'.");
        }
    }

    private static JsonObject ReadRecord(JsonElement element, IReadOnlyList<RecordField> fields, string path, bool isStrict)
    {
        var values = new JsonObject();
        int place = -1;
        foreach (var property in element.EnumerateObject())
        {
            int index = IndexOf(fields, property.Name);
            if (index < 0 && isStrict)
                throw new PlaytestException($"The {path} has the key '{property.Name}', which the record lacks.");
            if (index < 0)
                continue;
            if (isStrict && index <= place)
                throw new PlaytestException($"The {path}'s key '{property.Name}' is out of its place.");

            place = index;
            values[property.Name] = ReadValue(property.Value, fields[index], $"{path}'s {property.Name}", isStrict);
        }

        foreach (var field in fields.Where(field => !values.ContainsKey(field.Name)))
        {
            // The daily goals may be left out while there are none.
            if (field.IsRequired || (isStrict && field.Kind != FieldKind.Record))
                throw new PlaytestException($"The {path} lacks the key '{field.Name}'.");
            values[field.Name] = field.Kind == FieldKind.List ? new JsonArray() : RecordFields.Value(field.Default);
        }

        return new JsonObject(fields.Select(field => KeyValuePair.Create(field.Name, values[field.Name]?.DeepClone())));
    }

    private static JsonNode? ReadValue(JsonElement value, RecordField field, string path, bool isStrict)
    {
        var kind = value.ValueKind;
        object? read = field.Kind switch
        {
            FieldKind.Int64 when kind == JsonValueKind.Number && value.TryGetInt64(out long number) => number,
            FieldKind.Int32 when kind == JsonValueKind.Number && value.TryGetInt32(out int number) => number,
            FieldKind.Choice when kind == JsonValueKind.Number && value.TryGetInt32(out int number)
                && number >= 0 && number <= field.Highest => number,
            FieldKind.Double when kind == JsonValueKind.Number && value.TryGetDouble(out double number)
                && double.IsFinite(number) => number,
            FieldKind.Float when kind == JsonValueKind.Number && value.TryGetSingle(out float number)
                && float.IsFinite(number) => number,
            FieldKind.Bool when kind is JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            FieldKind.Text when kind == JsonValueKind.String => value.GetString(),
            FieldKind.List when kind == JsonValueKind.Array => new JsonArray([.. value.EnumerateArray()
                .Select((entry, i) => (JsonNode)ReadEntry(entry, field, $"{path}[{i}]", isStrict))]),
            // The format lets a record without daily goals write them as an empty record.
            FieldKind.Record when kind == JsonValueKind.Null
                || (isStrict && kind == JsonValueKind.Object && !value.EnumerateObject().Any()) => null,
            FieldKind.Record when kind == JsonValueKind.Object => ReadRecord(value, field.Members, path, isStrict),
            _ => throw new PlaytestException($"The {path} is {value.GetRawText()}, which is no {Described(field)}."),
        };

        if (read is string date && isStrict && field.Name == "lastResetDate" && !IsDate(date))
            throw new PlaytestException($"The {path} is '{date}', which is no date written yyyy-MM-dd.");
        return read as JsonNode ?? RecordFields.Value(read);
    }

    private static JsonObject ReadEntry(JsonElement entry, RecordField field, string path, bool isStrict) =>
        entry.ValueKind == JsonValueKind.Object
            ? ReadRecord(entry, field.Members, path, isStrict)
            : throw new PlaytestException($"The {path} is {entry.GetRawText()}, which is no record.");

    private static int IndexOf(IReadOnlyList<RecordField> fields, string name)
    {
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields[i].Name == name)
                return i;
        }

        return -1;
    }

    private static string Described(RecordField field) => field.Kind switch
    {
        FieldKind.Int64 => "64-bit whole number",
        FieldKind.Int32 => "32-bit whole number",
        FieldKind.Choice => $"choice from 0 to {field.Highest}",
        FieldKind.Double => "finite number",
        FieldKind.Float => "finite 32-bit number",
        FieldKind.Bool => "truth value",
        FieldKind.Text => "text",
        FieldKind.List => "list",
        _ => "record or null",
    };

    private static bool IsDate(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The standard alphabet, padded, on one line: what the format allows and nothing else.</summary>
    private static bool IsBase64(string text) => text.Length % 4 == 0 && Base64Text().IsMatch(text);

    private static string Excerpt(string text) => text.Length <= 40 ? text : text[..40] + "...";

    [GeneratedRegex(@"\A[A-Za-z0-9+/]*={0,2}\z")]
    private static partial Regex Base64Text();
}
