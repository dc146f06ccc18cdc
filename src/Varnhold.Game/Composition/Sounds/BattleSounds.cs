using Varnhold.Game.Foundation;
using static Varnhold.Game.Composition.Instruments;

namespace Varnhold.Game.Composition;

/// <summary>The lane. Hits and coins come by the hundred, so each is short and has a register of its own.</summary>
internal static class BattleSounds
{
    /// <summary>A stick on a shield: the slap, the knock of the wood, and the weight behind it.</summary>
    public static SoundRecipe Hit(Take take) => new(Loudness.Frequent,
    [
        new Noise(take.Hertz * 3.5, take.Hertz) { Attack = 0.004, Decay = 0.13, Level = 0.45 * take.Colour },
        WoodBlock with { Hertz = take.Hertz, Decay = take.Long(0.16), Bend = 1.15, BendTime = 0.008, Level = 0.7 },
        Drum with
        {
            Hertz = take.Hertz * 0.3,
            Attack = 0.008,
            Hold = take.Long(0.015),
            Decay = take.Long(0.17),
            Bend = 1.9,
            Level = 0.6 / take.Colour,
        },
    ])
    { Reverb = Glade };

    /// <summary>A coin that clinks and then rings a fourth higher.</summary>
    public static SoundRecipe Coin(Take take) => new(Loudness.Frequent,
    [
        Disc with { Hertz = take.Hertz, Decay = 0.13, Level = 0.7 / take.Colour },
        Disc with { Start = take.Long(0.055), Hertz = take.Hertz * 4 / 3, Decay = take.Long(0.36), Level = take.Colour },
        Tap with { FromHertz = 4200, ToHertz = 3000, Level = 0.12 },
    ])
    { Reverb = Glade };

    /// <summary>A hold gives way: a crack, two heavy falls, a long rumble, and rubble that settles.</summary>
    public static SoundRecipe Collapse() => new(Loudness.Reward,
    [
        new Noise(1300, 260) { Attack = 0.008, Decay = 0.55, Resonance = 0.7, Level = 0.6 },
        Drum with { Hertz = 65, Attack = 0.008, Decay = 1.1, Bend = 2.2, BendTime = 0.05 },
        Drum with { Start = 0.42, Hertz = 58, Attack = 0.01, Decay = 1, Bend = 2, BendTime = 0.05, Level = 0.7 },
        new Noise(130, 60) { Attack = 0.12, Hold = 0.8, Decay = 1.6, Level = 0.5 },
        new Noise(420, 150) { Attack = 0.2, Hold = 0.5, Decay = 1.8, Level = 0.3 },
        .. Rubble(stones: 26, seconds: 1.7),
    ])
    { Reverb = Hall };

    private static IEnumerable<Tone> Rubble(int stones, double seconds)
    {
        var chance = new Random(stones);
        for (int stone = 0; stone < stones; stone++)
        {
            double progress = (stone + chance.NextDouble()) / stones;
            yield return WoodBlock with
            {
                Start = 0.06 + (seconds * Math.Pow(progress, 1.5)),
                Hertz = double.Lerp(220, 760, chance.NextDouble()),
                Level = double.Lerp(0.8, 0.14, progress),
            };
        }
    }
}
