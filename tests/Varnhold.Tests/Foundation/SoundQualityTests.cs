/*
 * Renders the clips that SoundManager holds and judges their samples by number: level, peak,
 * clicks, offset, likeness between takes, and what the mixer's limiter takes away. Each test
 * starts a HeadlessGame before it reads SoundManager.Me, then hands plain float arrays to the
 * static helpers. Loudness, Peak and SharpestBend reduce a sound to one number, while Heard joins
 * Spectrum and Envelope into a fingerprint for Distance to compare. Both parts of that fingerprint
 * pass through Decibels, so they are relative to the sound's own loudest and leave its volume out.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

/// <summary>Measures the rendered sounds for the faults that an ear would catch.</summary>
public sealed class SoundQualityTests
{
    private const int Tenth = AudioMixer.SampleRate / 10;
    private const int Hundredth = AudioMixer.SampleRate / 100;
    /// <summary>
    /// Must be a power of two, because Transform reorders and pairs its values by halving the
    /// length.
    /// </summary>
    private const int FrameLength = 1024;
    /// <summary>
    /// Eight octaves: 50 Hz times 2^8 is 12,800 Hz, and Spectrum counts nothing from there up.
    /// </summary>
    private const int ThirdsOfOctaves = 24;
    private const double LowestHertz = 50;
    /// <summary>
    /// A thousandth of the loudest energy. Decibels raises lower levels to this, so that
    /// differences near silence cannot outweigh audible ones.
    /// </summary>
    private const double Faint = -30;

    [Fact]
    public void EveryKeyHasCleanClipsAtMatchedLevels()
    {
        using var game = HeadlessGame.Start();
        var table = SoundManager.Me.Sounds;
        var keys = typeof(SoundKeys).GetFields().Select(static key => key.Name);

        // Both sides are sorted and compared whole, so a missing, surplus or doubled key fails.
        Assert.Equal(keys.Order(), table.Select(static pair => pair.Key).Order());
        Assert.All(table, static pair =>
        {
            float[][] variants = [.. pair.Clips.Select(static clip => clip.Samples.ToArray())];
            Assert.InRange(variants.Max(Loudness) - variants.Min(Loudness), 0, 1);
            Assert.All(variants, static samples =>
            {
                Assert.InRange(Loudness(samples), -28, -14);
                Assert.InRange(Peak(samples), 0.1, 0.7);
                // A clip that starts or stops away from zero clicks, so the first 4 and last 40
                // samples must be nearly silent.
                Assert.InRange(Peak([.. samples[..4], .. samples[^40..]]), 0, 0.002);
                Assert.Equal(0, samples.Average(), 1e-4);
            });
        });
    }

    /// <summary>
    /// Transposed as near to another as it comes, a take still differs from it more than from itself played a tenth higher:
    /// the takes of a key are not one sound at a few pitches, which the pitch that varies from play to play would blur.
    /// </summary>
    [Fact]
    public void TheTakesOfAKeyDifferByMoreThanThePitchThatVaries()
    {
        using var game = HeadlessGame.Start();
        var keys = SoundManager.Me.Sounds.Where(static pair => pair.Clips.Length > 1).ToList();
        // Steps of equal ratio, about 2.6% each, from 0.6 to 1.7. The range reaches about as far
        // down as up (1 / 1.7 is 0.59), so transposing only one take of a pair is enough.
        double[] transpositions = [.. Enumerable.Range(0, 41).Select(static step => 0.6 * Math.Pow(1.7 / 0.6, step / 40.0))];

        var alike = keys.AsParallel().SelectMany(pair =>
        {
            float[][] takes = [.. pair.Clips.Select(static clip => clip.Samples.ToArray())];
            var asPlayed = Array.ConvertAll(takes, Heard.Of);
            var transposed = Array.ConvertAll(takes, take => Array.ConvertAll(transpositions, pitch => Heard.Of(Transposed(take, pitch))));
            // The yardstick is the key's own: the furthest that a take moves from itself when
            // played a tenth higher. A pair fails if its best match over the pitches comes within
            // that distance.
            double step = takes.Max(static take => Heard.Of(take).Distance(Heard.Of(Transposed(take, 1.1))));
            return
                from one in Enumerable.Range(0, takes.Length)
                from other in Enumerable.Range(one + 1, takes.Length - one - 1)
                where transposed[one].Min(heard => heard.Distance(asPlayed[other])) <= step
                select $"{pair.Key}: take {other} is take {one} at another pitch.";
        });

        Assert.Empty(alike);
    }

    [Theory]
    [InlineData(SoundKeys.MeleeAttack)]
    [InlineData(SoundKeys.RangedAttack)]
    [InlineData(SoundKeys.RangedBlast)]
    [InlineData(SoundKeys.RangedPuff)]
    [InlineData(SoundKeys.Coins)]
    public void SixAtOnceAreBarelyTouchedByTheLimiter(string key)
    {
        using var game = HeadlessGame.Start();
        var variants = SoundManager.Me.Sounds.Single(pair => pair.Key == key).Clips;
        var mixer = new AudioMixer();
        var source = new AudioSource(mixer);
        var (heard, sum) = (new float[Tenth], new float[Tenth]);

        // Three variants played twice make the six, all begun in the same pull. The plain sum of
        // their first tenth is what would be heard with no limiter.
        foreach (var clip in variants.Concat(variants))
        {
            source.PlayOneShot(clip);
            for (int i = 0; i < Tenth; i++)
                sum[i] += clip.Samples[i];
        }

        mixer.Mix(heard);

        Assert.Equal(3, variants.Length);
        Assert.InRange(Peak(heard), 0, 0.95);
        // The difference is what the limiter took away, at most 1.5 decibels; the small negative
        // bound leaves room for rounding.
        Assert.InRange(Loudness(sum) - Loudness(heard), -0.01, 1.5);
    }

    [Fact]
    public void TheAmbientLoopIsQuietSteadyAndHasNoSeam()
    {
        using var game = HeadlessGame.Start();
        float[] loop = Assert.IsType<AudioClip>(SoundManager.Me.AmbientLoopClip).Samples.ToArray();

        Assert.All(loop.Chunk(AudioMixer.SampleRate), static second => Assert.InRange(Loudness(second), -38, -29));
        Assert.Equal(0, loop.Average(), 1e-4);
        // The last half second must be within 3 decibels of the first, or the volume would jump at
        // each repeat.
        Assert.Equal(Loudness(loop[^(5 * Tenth)..]), Loudness(loop[..(5 * Tenth)]), 3.0);
        // Joins the last two samples to the first two, as a repeat does. The bend across the join
        // may be no sharper than those within the loop's first tenth of a second.
        Assert.InRange(SharpestBend([.. loop[^2..], .. loop[..2]]), 0, SharpestBend(loop[..Tenth]));
    }

    private static double Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>As the mixer plays a clip at another pitch.</summary>
    private static float[] Transposed(float[] samples, double pitch) =>
    [
        .. Enumerable.Range(0, (int)(samples.Length / pitch)).Select(i =>
        {
            // At pitch 1.5, output sample 1 lies at 1.5, halfway between input samples 1 and 2.
            // Past the last sample it blends towards zero.
            double at = i * pitch;
            int index = (int)at;
            return float.Lerp(samples[index], index + 1 < samples.Length ? samples[index + 1] : 0, (float)(at - index));
        }),
    ];

    /// <summary>A sound's colour and shape, in decibels below their loudest.</summary>
    private sealed record Heard(double[] Colour, double[] Shape)
    {
        public static Heard Of(float[] samples) => new(Spectrum(samples), Envelope(samples));

        /// <summary>How far apart two sounds are, over all that is not faint in either.</summary>
        public double Distance(Heard other)
        {
            // Each part is averaged before the two are joined, so they weigh the same however many
            // entries each has: 3 and 4 decibels apart give the root of 12.5, about 3.5.
            double colour = Apart(Colour, other.Colour), shape = Apart(Shape, other.Shape);
            return Math.Sqrt(((colour * colour) + (shape * shape)) / 2);
        }

        private static double Apart(double[] one, double[] other)
        {
            // The shorter sound is taken as faint beyond its end. Places where both are faint are
            // left out, as shared silence would make any two sounds look alike.
            var differences = Enumerable.Range(0, Math.Max(one.Length, other.Length))
                .Select(i => (One: i < one.Length ? one[i] : Faint, Other: i < other.Length ? other[i] : Faint))
                .Where(static pair => Math.Max(pair.One, pair.Other) > Faint)
                .Select(static pair => pair.One - pair.Other)
                .ToList();
            return Math.Sqrt(differences.Average(static difference => difference * difference));
        }
    }

    /// <summary>The energy of the whole sound by thirds of an octave, in bands that overlap so that a partial glides between them.</summary>
    private static double[] Spectrum(float[] samples)
    {
        var bands = new double[ThirdsOfOctaves];
        // Frames overlap by half, so the fading windows of neighbours add up to one and the
        // samples they share count evenly.
        for (int start = 0; start < samples.Length; start += FrameLength / 2)
        {
            var frame = new Complex[FrameLength];
            for (int i = 0; i < FrameLength && start + i < samples.Length; i++)
                frame[i] = samples[start + i] * (1 - Math.Cos(2 * Math.PI * i / FrameLength)) / 2;

            Transform(frame);
            // Bin 0 is the constant offset, whose logarithm has no place on the scale, and the
            // upper half mirrors the lower for real input.
            for (int bin = 1; bin < FrameLength / 2; bin++)
            {
                // Thirds of an octave above LowestHertz: 100 Hz is at 3, and 120 Hz at about 3.79,
                // giving 21% of its energy to band 3 and 79% to band 4.
                double place = 3 * Math.Log2(bin * (double)AudioMixer.SampleRate / FrameLength / LowestHertz);
                // Floor, not a cast, which would round places just below zero up to band 0 and
                // make their share negative.
                int below = (int)Math.Floor(place);
                double energy = (frame[bin].Real * frame[bin].Real) + (frame[bin].Imaginary * frame[bin].Imaginary), share = place - below;
                if (below is >= 0 and < ThirdsOfOctaves)
                    bands[below] += energy * (1 - share);
                if (below + 1 is >= 0 and < ThirdsOfOctaves)
                    bands[below + 1] += energy * share;
            }
        }

        return Decibels(bands);
    }

    /// <summary>The energy of each hundredth of a second.</summary>
    private static double[] Envelope(float[] samples) =>
        Decibels([.. samples.Chunk(Hundredth).Select(static part => part.Sum(static sample => (double)sample * sample))]);

    /// <summary>Below the loudest, and no lower than faint.</summary>
    private static double[] Decibels(double[] energies)
    {
        double loudest = energies.Max();
        return [.. energies.Select(energy => Math.Max(Faint, 10 * Math.Log10((energy / loudest) + 1e-12)))];
    }

    /// <summary>A fast Fourier transform in place.</summary>
    private static void Transform(Complex[] values)
    {
        // Puts the values in bit-reversed order, with j counting from the top bit down: for eight
        // values, 1 goes to 4 and 3 to 6.
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            int bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swaps a pair only from its lower index; doing it from both would undo it.
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }

        // Joins neighbouring transforms of half the length into one, doubling until the whole
        // array is a single transform.
        for (int length = 2; length <= values.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < values.Length; start += length)
            {
                Complex twiddle = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (values[start + k], values[start + k + (length / 2)] * twiddle);
                    (values[start + k], values[start + k + (length / 2)]) = (even + odd, even - odd);
                    twiddle *= turn;
                }
            }
        }
    }

    /// <summary>The level of the loudest tenth of a second, in decibels.</summary>
    private static double Loudness(float[] samples) =>
        10 * Math.Log10(Enumerable.Range(0, (samples.Length / 100) + 1).Max(step => Energy(samples.AsSpan(step * 100))) / Tenth);

    /// <summary>
    /// Loudness moves this window on by 100 samples at a time and divides by a full Tenth even when
    /// fewer are left, so a shorter sound reads as if padded with silence. A steady 0.1 gives -20
    /// decibels.
    /// </summary>
    private static double Energy(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (float sample in samples[..Math.Min(Tenth, samples.Length)])
            energy += sample * sample;
        return energy;
    }

    /// <summary>A click shows as a bend in the wave far sharper than any around it.</summary>
    private static double SharpestBend(float[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(i => Math.Abs(samples[i - 1] - (2 * samples[i]) + samples[i + 1]));
}
