using Varnhold.Game.Foundation;
using static Varnhold.Game.Composition.Instruments;

namespace Varnhold.Game.Composition;

/// <summary>The air of a battle in any world: wind, slow chords, a few harp notes, and small creatures far off.</summary>
internal static class Ambience
{
    private const double Bar = 8;
    private const double GustsPerBar = 3;

    private static readonly string[] Chords = ["C3 G3 E4", "A2 E3 C4", "F3 A3 E4", "G3 D4 A4"];

    public static SoundRecipe Loop() => new(Loudness.Backdrop,
    [
        .. Wind(),
        .. Chords.SelectMany(static (chord, bar) =>
            (Pad with { Attack = 3.5, Hold = 4.5, Decay = 9, Level = 0.3 }).Play(chord, start: bar * Bar, step: 0.4)),
        .. (Harp with { Attack = 0.012, Decay = 2.6, Level = 0.3 }).Play(
            "- - - G4 E5 - D5 - - - - - C5 A4 - - - - - A4 C5 - E5 - - - - - D5 - G4", step: Bar / 8),
        .. Chirps(start: 1.4, hertz: 2900, count: 3, bend: 0.7),
        .. Chirps(start: 9.3, hertz: 2200, count: 2, bend: 1.35),
        .. Chirps(start: 15.6, hertz: 3300, count: 5, bend: 0.8),
        .. Chirps(start: 17.4, hertz: 2500, count: 2, bend: 0.7),
        .. Chirps(start: 25.2, hertz: 2350, count: 3, bend: 1.3),
    ])
    { Reverb = new Reverb(Level: 0.35, Decay: 2.4), LoopLength = Chords.Length * Bar };

    /// <summary>Gusts that overlap, so that the air never stands still, each with a thin whistle on top.</summary>
    private static IEnumerable<Noise> Wind()
    {
        var chance = new Random(Chords.Length);
        for (int i = 0; i < Chords.Length * GustsPerBar; i++)
        {
            var gust = new Noise(Between(260, 620), Between(260, 620))
            {
                Start = (i + Between(0, 0.4)) * Bar / GustsPerBar,
                Attack = Between(2, 3),
                Hold = Between(0.3, 1),
                Decay = 7,
                Resonance = 0.6,
                Level = Between(0.12, 0.24),
            };
            yield return gust;
            yield return gust with { FromHertz = Between(700, 1000), ToHertz = Between(900, 1700), Resonance = 5, Level = 0.04 };
        }

        double Between(double least, double most) => double.Lerp(least, most, chance.NextDouble());
    }

    /// <summary>A call of a few slid notes, each a little lower and softer than the one before.</summary>
    private static IEnumerable<Tone> Chirps(double start, double hertz, int count, double bend) =>
        Enumerable.Range(0, count).Select(i => Whistle with
        {
            Start = start + (i * 0.5 / count),
            Hertz = hertz * (1 - (0.025 * i)),
            Attack = 0.025,
            Decay = 0.14,
            Bend = bend,
            BendTime = 0.03,
            Vibrato = 0.012,
            VibratoHertz = 38,
            Level = 0.13 * (1 - (0.12 * i)),
        });
}
