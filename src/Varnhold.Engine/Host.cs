namespace Varnhold.Engine;

/// <summary>All that reaches the engine from outside. With the same host and the same input, a run repeats exactly.</summary>
public sealed class Host
{
    public static Host Current => Stage.Current.Host;

    public required ILogSink Log { get; init; }

    /// <summary>The player's persistent folder.</summary>
    public required IFileStore Files { get; init; }

    /// <summary>The read-only files that ship with the game.</summary>
    public required ContentFolder Content { get; init; }

    /// <summary>The date and the time of day. Frame times do not come from here.</summary>
    public required TimeProvider Calendar { get; init; }

    public required int Seed { get; init; }

    public required ITypeface Typeface { get; init; }

    /// <summary>Opens an address with the system's browser or store.</summary>
    public required Action<string> OpenLink { get; init; }

    /// <summary>Absent when nothing is shown.</summary>
    public IDisplay? Display { get; init; }

    public AudioMixer Audio { get; init; } = new();

    public MotionSensors Sensors { get; init; } = new();

    public bool IsDevelopment { get; init; }
}
