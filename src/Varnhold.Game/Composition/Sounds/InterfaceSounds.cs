using Varnhold.Game.Foundation;
using static Varnhold.Game.Composition.Instruments;

namespace Varnhold.Game.Composition;

/// <summary>The controls: short, dry and wooden.</summary>
internal static class InterfaceSounds
{
    /// <summary>A round knock that lifts into its note.</summary>
    public static SoundRecipe Button() => new(Loudness.Control,
    [
        Marimba.Note("C5") with { Decay = 0.2, Bend = 0.8, BendTime = 0.008 },
        Marimba.Note("C4") with { Decay = 0.1, Level = 0.4 },
        Tap,
    ]);

    /// <summary>Says no without scolding, and is brief enough to rattle along under a slider.</summary>
    public static SoundRecipe DullTick() => new(Loudness.Repeated,
    [
        WoodBlock.Note("D4") with { Bend = 1.2, BendTime = 0.01 },
        Tap with { FromHertz = 1300, ToHertz = 700 },
    ]);

    public static SoundRecipe Tab() => new(Loudness.Control,
    [
        Marimba.Note("G4") with { Decay = 0.14, Level = 0.8 },
        Marimba.Note("D5") with { Start = 0.05, Decay = 0.24 },
        new Noise(900, 2400) { Attack = 0.03, Decay = 0.08, Level = 0.1 },
    ]);

    /// <summary>A latch that lifts and drops.</summary>
    public static SoundRecipe Switch() => new(Loudness.Repeated,
    [
        WoodBlock.Note("C6") with { Decay = 0.05, Level = 0.7 },
        WoodBlock.Note("G5") with { Start = 0.04 },
        Tap,
    ]);
}
