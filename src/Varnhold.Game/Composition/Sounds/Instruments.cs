using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>What the sounds are played on. An overtone reads: frequency ratio, level, damping.</summary>
internal static class Instruments
{
    public static Tone Marimba { get; } = new(new(1, 1), new(2, 0.08, 2), new(3.98, 0.32, 3.5), new(9.2, 0.07, 8))
    {
        Decay = 0.4,
    };

    /// <summary>Hollow wood: close, unrelated modes that are gone before they make a pitch.</summary>
    public static Tone WoodBlock { get; } = new(new(1, 1), new(1.58, 0.5, 1.4), new(2.41, 0.3, 2), new(3.77, 0.14, 3))
    {
        Attack = 0.002,
        Decay = 0.09,
    };

    public static Tone Harp { get; } = new(
        new(1, 1), new(2, 0.55, 1.5), new(3.003, 0.3, 2.2), new(4.008, 0.14, 3), new(5.015, 0.08, 4), new(6.03, 0.04, 5))
    {
        Attack = 0.004,
        Decay = 0.8,
    };

    /// <summary>A small chime. Its lowest mode is split in two, which makes it shimmer.</summary>
    public static Tone Bell { get; } = new(new(1, 1), new(1.003, 0.35), new(2, 0.2, 1.6), new(2.76, 0.2, 2.5), new(5.4, 0.05, 5))
    {
        Decay = 1.2,
    };

    /// <summary>The modes of a thin metal disc.</summary>
    public static Tone Disc { get; } = new(
        new(1, 1), new(1.006, 0.3), new(1.73, 0.2, 2), new(2.33, 0.24, 2.4), new(3.91, 0.08, 4))
    {
        Attack = 0.002,
        Decay = 0.3,
    };

    /// <summary>Two mellow horns, a shade apart, that scoop up into their note.</summary>
    public static Tone Horns { get; } = new(
        new(1, 1), new(1.004, 0.3), new(2, 0.7, 1.3), new(2.008, 0.25, 1.3), new(3, 0.48, 1.7), new(3.012, 0.15, 1.7),
        new(4, 0.28, 2.2), new(5, 0.15, 2.8), new(6, 0.08, 3.4), new(7, 0.04, 4), new(8, 0.02, 5))
    {
        Attack = 0.035,
        Hold = 0.05,
        Decay = 0.22,
        Bend = 0.96,
        Vibrato = 0.003,
    };

    /// <summary>The modes of a round skin, which is tightest just as it is struck.</summary>
    public static Tone Drum { get; } = new(new(1, 1), new(1.59, 0.45, 1.6), new(2.14, 0.3, 2.2), new(2.92, 0.16, 3))
    {
        Decay = 0.45,
        Bend = 1.6,
    };

    /// <summary>Like soft voices far away.</summary>
    public static Tone Pad { get; } = new(new(1, 1), new(1.003, 0.35), new(1.998, 0.28, 1.3), new(3.004, 0.08, 1.8))
    {
        Vibrato = 0.0012,
        VibratoHertz = 0.3,
    };

    public static Tone Whistle { get; } = new(new(1, 1), new(2, 0.04, 2));

    /// <summary>The instant in which two things meet.</summary>
    public static Noise Tap { get; } = new(2200, 1200) { Attack = 0.002, Decay = 0.025, Level = 0.25 };

    public static Reverb Glade { get; } = new(Level: 0.1, Decay: 0.35);

    public static Reverb Hall { get; } = new(Level: 0.22, Decay: 1.2);
}
