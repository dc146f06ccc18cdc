using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Game.Foundation;

/// <summary>The product's settings: the shipped file, with each key that the player's own file holds laid over it.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>A dozen keys take a kilobyte.</summary>
    private const int MaxFileBytes = 1 << 20;

    private static GameSettings? current;

    static GameSettings() => Stage.TornDown += static () => current = null;

    public static GameSettings Current
    {
        get => current ?? throw new InvalidOperationException("No game is running.");
        internal set => current = value;
    }

    /// <summary>A web address, or the path of a page within the shipped content.</summary>
    public required string PrivacyPolicyUrl { get; init; }

    /// <inheritdoc cref="PrivacyPolicyUrl"/>
    public required string TermsOfServiceUrl { get; init; }

    /// <summary>Empty when the game is in no store.</summary>
    public required string StorePageUrl { get; init; }

    /// <summary>An existing folder that holds the cloud accounts. When empty, one within the data folder is used.</summary>
    public required string CloudFolder { get; init; }

    /// <summary>The custom id to sign in with, which is that account's only credential. When blank, one is made up.</summary>
    public required string CloudAccountId { get; init => field = NoneIfBlank(value); }

    /// <summary>Keeps this game's accounts apart from others in the same cloud.</summary>
    public required string CloudTitleId { get; init; }

    /// <summary>Whether the player signs in through the game services instead of by custom id.</summary>
    public required bool UseGameServices { get; init; }

    /// <summary>Who is signed in to the desktop's stand-in for the game services. When blank, nobody is.</summary>
    public required string GameServicesPlayerId { get; init => field = NoneIfBlank(value); }

    /// <summary>The ad mediation's application key.</summary>
    public required string AndroidAppKey { get; init; }

    public required string RewardedAdUnitIdAndroid { get; init; }

    /// <summary>The metadata key by which one further ad network learns that the player is a child.</summary>
    public required string ChildDirectedMetadataKey { get; init; }

    public static GameSettings Load(Host host)
    {
        string shipped = host.Content.ReadText(FileName) ?? throw new FileNotFoundException($"The game's {FileName} is missing.");
        try
        {
            return Merge(shipped, host.Files.Exists(FileName) ? host.Files.Read(FileName, MaxFileBytes) : "{}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            host.Log.Write(LogLevel.Warning, $"{FileName} cannot be read, so the defaults are used: {failure.Message}");
            return Merge(shipped, "{}");
        }
    }

    /// <summary>Spaces alone are no id: as a credential they would be anyone's.</summary>
    private static string NoneIfBlank(string id) => string.IsNullOrWhiteSpace(id) ? "" : id;

    private static GameSettings Merge(string shipped, string overrides)
    {
        var merged = StrictJson.ParseObject(shipped);
        foreach (var (key, value) in StrictJson.ParseObject(overrides))
            merged[key] = value?.DeepClone();
        return merged.Deserialize(GameSettingsJson.Default.GameSettings)!;
    }
}

[JsonSerializable(typeof(GameSettings))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
