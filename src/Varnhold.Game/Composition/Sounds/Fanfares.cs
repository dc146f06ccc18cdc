using Varnhold.Game.Foundation;
using static Varnhold.Game.Composition.Instruments;

namespace Varnhold.Game.Composition;

/// <summary>The few bars of music that mark an occasion.</summary>
internal static class Fanfares
{
    /// <summary>Drums and a horn call that ends on an open fifth: nothing is settled yet.</summary>
    public static SoundRecipe CallToArms() => new(Loudness.Fanfare,
    [
        .. (Drum with { Level = 1.1 }).Play("G2 G2", step: 0.14),
        .. (Horns with { Level = 0.8 }).Play("G3 G3", step: 0.14),
        Drum.Note("C3") with { Start = 0.28, Decay = 0.8, Level = 1.5 },
        .. (Horns with { Hold = 0.38, Decay = 0.7, Level = 0.65 }).Play("C4 G4", start: 0.28, step: 0.008),
        new Noise(1800, 700) { Start = 0.28, Decay = 0.3, Level = 0.25 },
    ])
    { Reverb = Hall };

    /// <summary>Horns climb to a full chord, and bells scatter over it.</summary>
    public static SoundRecipe Victory() => new(Loudness.Fanfare,
    [
        .. Horns.Play("G4 C5 E5 - D5 E5", step: 0.12),
        .. (Horns with { Level = 0.5 }).Play("E4 G4 C5 - B4 C5", step: 0.12),
        .. (Drum with { Level = 0.9 }).Play("C3 - C3 - G2 G2 C3", step: 0.12),
        Horns.Note("G5") with { Start = 0.72, Hold = 0.45, Decay = 1, Vibrato = 0.005, Level = 0.8 },
        .. (Horns with { Hold = 0.45, Decay = 1, Level = 0.45 }).Play("C4 E4 C5", start: 0.72, step: 0.007),
        .. (Bell with { Level = 0.4 }).Play("C6 E6 G6 C7 - G6 C7", start: 0.74, step: 0.085),
    ])
    { Reverb = Hall };

    /// <summary>A card slides from the pack and is turned over.</summary>
    public static SoundRecipe NewCard() => new(Loudness.Reward,
    [
        new Noise(800, 4500) { Attack = 0.07, Decay = 0.14, Resonance = 1.4, Level = 0.5 },
        Tap with { Start = 0.09, Level = 0.5 },
        .. Harp.Play("G4 D5 G5", start: 0.09, step: 0.06),
        .. (Bell with { Decay = 0.9, Level = 0.6 }).Play("B5 D6", start: 0.27, step: 0.06),
    ])
    { Reverb = Hall };

    /// <summary>A run up the scale that lands on a bell.</summary>
    public static SoundRecipe CardUpgrade() => new(Loudness.Reward,
    [
        .. Marimba.Play("C5 D5 E5 G5 A5", step: 0.05),
        new Noise(700, 5000) { Attack = 0.25, Decay = 0.2, Resonance = 2.5, Level = 0.12 },
        .. (Harp with { Level = 0.5 }).Play("C4 G4", start: 0.27),
        .. (Bell with { Level = 0.7 }).Play("C6 E6 G6", start: 0.27, step: 0.03),
    ])
    { Reverb = Hall };
}
