using Varnhold.Game.Foundation;
using static Varnhold.Game.Composition.Instruments;

namespace Varnhold.Game.Composition;

/// <summary>What a shot sounds like as it leaves, one recipe for each kind of weapon that shoots.</summary>
internal static class ShotSounds
{
    /// <summary>A string let go, and something rushing away.</summary>
    public static SoundRecipe String(Take take) => new(Loudness.Repeated,
    [
        Harp with
        {
            Hertz = take.Hertz,
            Decay = take.Long(0.17),
            Bend = 1.15 + (0.25 * take.Number),
            BendTime = 0.014,
            Level = 0.8 / take.Colour,
        },
        Tap,
        new Noise(take.Hertz * 8.5, take.Hertz * 3)
        {
            Start = 0.01,
            Attack = 0.05,
            Decay = take.Long(0.22),
            Resonance = 1 + (2.5 * take.Number),
            Level = 0.4 * take.Colour,
        },
    ])
    { Reverb = Glade };

    /// <summary>An arm or a sling swung round, harder each turn, and what it throws humming away once it is let go.</summary>
    public static SoundRecipe Fling(Take take)
    {
        int turns = take.Number + 2;
        double turn = 0.06 + (0.01 * take.Number);
        double release = turns * turn;
        return new(Loudness.Repeated,
        [
            .. Enumerable.Range(0, turns).Select(i => new Noise(take.Hertz * 0.5, take.Hertz * 1.2)
            {
                Start = i * turn,
                Attack = turn * 0.45,
                Decay = turn * 2,
                Resonance = 0.8 + take.Number,
                Level = 0.3 + (0.25 * i),
            }),
            Tap with { Start = release, FromHertz = 1800, ToHertz = 900, Level = 0.25 * take.Colour },
            new Noise(take.Hertz * 2, take.Hertz * 0.7)
            {
                Start = release,
                Attack = 0.01,
                Decay = take.Long(0.2),
                Resonance = 3,
                Level = 0.35 * take.Colour,
            },
        ])
        { Reverb = Glade };
    }

    /// <summary>A latch that trips, a taut cord that thumps, and the bolt's short zip.</summary>
    public static SoundRecipe Bolt(Take take) => new(Loudness.Repeated,
    [
        WoodBlock with { Hertz = take.Hertz * 8, Decay = 0.03, Level = 0.5 },
        Drum with { Start = 0.012, Hertz = take.Hertz, Decay = take.Long(0.12), Bend = 1.5, BendTime = 0.01, Level = 0.9 / take.Colour },
        Harp with { Start = 0.012, Hertz = take.Hertz * 2, Decay = take.Long(0.09), Level = 0.3 * take.Colour },
        new Noise(take.Hertz * 20, take.Hertz * 10)
        {
            Start = 0.02,
            Attack = 0.008,
            Decay = 0.1,
            Resonance = 1.5 + (2 * take.Number),
            Level = 0.35,
        },
    ])
    { Reverb = Glade };

    /// <summary>Powder that catches: a crack, a boom that drops, and smoke that rolls out.</summary>
    public static SoundRecipe Blast(Take take) => new(Loudness.Repeated,
    [
        new Noise(3000, 600) { Attack = 0.002, Decay = 0.05, Resonance = 0.6, Level = 0.5 * take.Colour },
        Drum with { Hertz = take.Hertz, Attack = 0.004, Decay = take.Long(0.3), Bend = 2.4, BendTime = 0.025, Level = 1 / take.Colour },
        new Noise(500, 140)
        {
            Start = 0.01,
            Attack = 0.02,
            Decay = take.Long(0.35),
            Resonance = 0.7,
            Level = 0.5,
        },
    ])
    { Reverb = Glade };

    /// <summary>A quick breath through a pipe, with the faint note of the pipe in it.</summary>
    public static SoundRecipe Puff(Take take) => new(Loudness.Repeated,
    [
        new Noise(take.Hertz * 0.5, take.Hertz * 1.1)
        {
            Attack = 0.015,
            Hold = take.Long(0.02),
            Decay = take.Long(0.12),
            Resonance = 1.2,
            Level = 0.8,
        },
        new Noise(220, 130) { Attack = 0.006, Decay = 0.06, Resonance = 0.8, Level = 0.4 / take.Colour },
        Whistle with { Hertz = take.Hertz, Attack = 0.01, Decay = take.Long(0.08), Bend = 0.9, Level = 0.06 * take.Colour },
    ])
    { Reverb = Glade };

    /// <summary>Flame that flares up with a roar, in one gulp or a few, and spits sparks.</summary>
    public static SoundRecipe Flare(Take take) => new(Loudness.Repeated,
    [
        .. Enumerable.Range(0, take.Number + 1).Select(gulp => new Noise(take.Hertz * 0.4, take.Hertz * 1.3)
        {
            Start = gulp * 0.09,
            Attack = 0.02 * (take.Number + 1),
            Hold = take.Long(0.04),
            Decay = take.Long(0.22),
            Resonance = 0.5 + (0.6 * take.Number),
            Level = 0.8 / (gulp + 1),
        }),
        new Noise(110, 180) { Attack = 0.02, Decay = take.Long(0.2), Resonance = 0.8, Level = 0.4 / take.Colour },
        .. Sparks(take),
    ])
    { Reverb = Glade };

    /// <summary>Ice that cracks, tinkles down and hisses.</summary>
    public static SoundRecipe Frost(Take take) => new(Loudness.Repeated,
    [
        Tap with { FromHertz = 5000, ToHertz = 2500, Decay = 0.015, Level = 0.5 },
        .. new[] { 2, 1.5, 4 / 3.0, 1 }.Take(take.Number + 2).Select((ratio, i) => Bell with
        {
            Start = 0.01 + (i * take.Long(0.035)),
            Hertz = take.Hertz * ratio,
            Decay = take.Long(0.25),
            Level = 0.35,
        }),
        new Noise(take.Hertz * 2, take.Hertz) { Attack = 0.02, Decay = 0.25, Resonance = 3, Level = 0.25 * take.Colour },
    ])
    { Reverb = Glade };

    /// <summary>A spell let loose: a shimmer of fifths that climbs, and a whistling trail.</summary>
    public static SoundRecipe Spell(Take take) => new(Loudness.Repeated,
    [
        .. new[] { 1, 1.5, 2, 3, 4 }.Take(take.Number + 3).Select((ratio, i) => Bell with
        {
            Start = i * take.Long(0.03),
            Attack = 0.003 + (0.012 * take.Number),
            Hertz = take.Hertz * ratio,
            Decay = take.Long(0.3),
            Level = 0.4,
        }),
        new Noise(take.Hertz * 2, take.Hertz * 6)
        {
            Attack = 0.06,
            Decay = 0.2,
            Resonance = 7 - (2 * take.Number),
            Level = 0.15 * take.Colour,
        },
    ])
    { Reverb = Glade };

    /// <summary>Crackles scattered through the flare.</summary>
    private static IEnumerable<Noise> Sparks(Take take)
    {
        var chance = new Random(take.Number);
        for (int spark = 0; spark < 3 + (2 * take.Number); spark++)
        {
            yield return Tap with
            {
                Start = take.Long(0.02 + (0.3 * chance.NextDouble())),
                FromHertz = 3600,
                ToHertz = 2400,
                Decay = 0.008,
                Level = double.Lerp(0.15, 0.35, chance.NextDouble()) * take.Colour,
            };
        }
    }
}
