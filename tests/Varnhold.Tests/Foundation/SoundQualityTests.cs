using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

/// <summary>Measures the rendered sounds for the faults that an ear would catch.</summary>
public sealed class SoundQualityTests
{
    private const int Tenth = AudioMixer.SampleRate / 10;

    [Fact]
    public void EveryKeyHasCleanClipsAtMatchedLevels()
    {
        using var game = HeadlessGame.Start();
        var table = SoundManager.Me.Sounds;
        var keys = typeof(SoundKeys).GetFields().Select(static key => key.Name);

        Assert.Equal(keys.Order(), table.Select(static pair => pair.Key).Order());
        Assert.All(table, static pair =>
        {
            float[][] variants = [.. pair.Clips.Select(static clip => clip.Samples.ToArray())];
            Assert.InRange(variants.Max(Loudness) - variants.Min(Loudness), 0, 1);
            Assert.All(variants, static samples =>
            {
                Assert.InRange(Loudness(samples), -28, -14);
                Assert.InRange(Peak(samples), 0.1, 0.7);
                Assert.InRange(Peak([.. samples[..4], .. samples[^40..]]), 0, 0.002);
                Assert.Equal(0, samples.Average(), 1e-4);
            });
        });
    }

    [Theory]
    [InlineData(SoundKeys.MeleeAttack)]
    [InlineData(SoundKeys.RangedAttack)]
    [InlineData(SoundKeys.Coins)]
    public void SixAtOnceAreBarelyTouchedByTheLimiter(string key)
    {
        using var game = HeadlessGame.Start();
        var variants = SoundManager.Me.Sounds.Single(pair => pair.Key == key).Clips;
        var mixer = new AudioMixer();
        var source = new AudioSource(mixer);
        var (heard, sum) = (new float[Tenth], new float[Tenth]);

        foreach (var clip in variants.Concat(variants))
        {
            source.PlayOneShot(clip);
            for (int i = 0; i < Tenth; i++)
                sum[i] += clip.Samples[i];
        }

        mixer.Mix(heard);

        Assert.Equal(3, variants.Length);
        Assert.InRange(Peak(heard), 0, 0.95);
        Assert.InRange(Loudness(sum) - Loudness(heard), -0.01, 1.5);
    }

    [Fact]
    public void TheAmbientLoopIsQuietSteadyAndHasNoSeam()
    {
        using var game = HeadlessGame.Start();
        float[] loop = Assert.IsType<AudioClip>(SoundManager.Me.AmbientLoopClip).Samples.ToArray();

        Assert.All(loop.Chunk(AudioMixer.SampleRate), static second => Assert.InRange(Loudness(second), -38, -29));
        Assert.Equal(0, loop.Average(), 1e-4);
        Assert.Equal(Loudness(loop[^(5 * Tenth)..]), Loudness(loop[..(5 * Tenth)]), 3.0);
        Assert.InRange(SharpestBend([.. loop[^2..], .. loop[..2]]), 0, SharpestBend(loop[..Tenth]));
    }

    private static double Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>The level of the loudest tenth of a second, in decibels.</summary>
    private static double Loudness(float[] samples) =>
        10 * Math.Log10(Enumerable.Range(0, (samples.Length / 100) + 1).Max(step => Energy(samples.AsSpan(step * 100))) / Tenth);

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
