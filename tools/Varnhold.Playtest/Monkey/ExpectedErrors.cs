namespace Varnhold.Playtest;

/// <summary>The errors that the game is right to log, each only after its cause. Any other is a finding.</summary>
internal static class ExpectedErrors
{
    /// <summary>How a failed load is reported by the pool and by those who asked for it. The address follows.</summary>
    private static readonly string[] LoadFailures =
    [
        "Error loading addressable asset ",
        "Failed to load addressable asset: ",
        "Failed to load prefab with addressable key: ",
        "Failed to get base building from pool or load from addressables: ",
        "Failed to get unit from pool or load from addressables: ",
        "Failed to get projectile from pool: ",
        "Failed to load card prefab at path: ",
        "Failed to load ",
        "The level '",
        "The base '",
    ];

    public static bool Explains(this Mishaps mishaps, string error) =>
        error == "OnRewardedAdFinished: No reward." // The player skipped an advertisement.
        || Begins(error, "A newer ") // The player asked for another battlefield before the last had loaded.
        || mishaps.Spoiled.Any(kind => IsFailedLoad(error, kind))
        || (mishaps.HasOutlastedPatience && Begins(error, "The level '", "The base '"))
        || (mishaps.HasFilledDisk && error.EndsWith(": No space left on device.", StringComparison.Ordinal)
            && Begins(error, "Failed to save "));

    private static bool IsFailedLoad(string error, string kind) =>
        LoadFailures.Any(report => Begins(error, report + kind))
        || (kind == "Cards/" && Begins(error, "Failed to create card item for card: "));

    private static bool Begins(string error, params string[] beginnings) =>
        beginnings.Any(beginning => error.StartsWith(beginning, StringComparison.Ordinal));
}
