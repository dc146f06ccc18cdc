using System.Text.Json;
using System.Text.Json.Nodes;

namespace Varnhold.Engine.Storage;

/// <summary>Small facts about this device, as one flat JSON object. Changes are written by <see cref="Save"/>.</summary>
public sealed class Preferences(IFileStore files)
{
    public const string FileName = "preferences.json";

    /// <summary>A handful of keys take a few hundred bytes.</summary>
    private const int MaxFileBytes = 1 << 20;

    private bool isFileUnreadable;

    /// <summary>Whether the last <see cref="Save"/> failed, so that what it had to write is not on disk.</summary>
    private bool isSaveOwed;

    public static Preferences Current => Stage.Current.Preferences;

    private JsonObject Values => field ??= Load();

    public int GetInt(string key, int fallback = 0) =>
        Values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    public string GetString(string key, string fallback = "") =>
        Values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save()
    {
        string text = Values.ToString();
        try
        {
            // It may hold what cannot be made again, such as the id of this computer's cloud account.
            files.WriteKeepingAside(FileName, text, keepsFile: isFileUnreadable);
            isFileUnreadable = isSaveOwed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            isSaveOwed = true;
            Log.Error($"Failed to save {FileName}: {failure.Message}");
        }
    }

    /// <summary>Tries again what the last <see cref="Save"/> failed to write, if it failed.</summary>
    public void SavePending()
    {
        if (isSaveOwed)
            Save();
    }

    private JsonObject Load()
    {
        try
        {
            return files.Exists(FileName) ? StrictJson.ParseObject(files.Read(FileName, MaxFileBytes)) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} cannot be read, so the defaults are used: {failure.Message}");
            isFileUnreadable = true;
            return [];
        }
    }
}
