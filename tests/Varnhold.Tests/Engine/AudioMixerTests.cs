/*
 * Judges the mixer by its output samples alone. Each test plays flat clips through an AudioSource,
 * pulls samples with Mix and compares levels at chosen positions. As a clip holds one level
 * throughout, a change in the output comes from volume, pitch, overlap, pausing or stopping.
 * Successive Mix calls on the shared mixer continue one timeline.
 */
namespace Varnhold.Tests.Engine;

public sealed class AudioMixerTests
{
    private readonly AudioMixer mixer = new();

    [Fact]
    public void SoundsOverlapAndAHigherPitchEndsSooner()
    {
        var source = new AudioSource(mixer) { Volume = 0.5f };
        source.PlayOneShot(Steady(0.25f));
        source.Pitch = 2;
        source.PlayOneShot(Steady(0.5f));

        float[] heard = Mix(1200);

        // The first sound gives 0.5 * 0.25 = 0.125 for 1000 samples. The second adds 0.5 * 0.5 =
        // 0.25, but at pitch 2 it is used up after 500.
        Assert.Equal([0.375f, 0.125f, 0], [heard[499], heard[500], heard[1000]]);
    }

    [Fact]
    public void AFloodOfSoundsNeitherClipsNorCutsOffALoop()
    {
        var music = new AudioSource(mixer) { Clip = Steady(0.1f), Loop = true };
        music.Play();
        for (int i = 0; i < 100; i++)
            music.PlayOneShot(Steady(0.9f));

        float[] heard = Mix(AudioMixer.SampleRate);

        Assert.All(heard, static sample => Assert.InRange(sample, 0, 1));
        Assert.Equal(0.1f, heard[^1], 0.001);
    }

    [Fact]
    public void APauseHoldsASoundAndAStopEndsItBothWithoutAClick()
    {
        // Shorter than the pause of 10,000 samples, so a pause that used up the clip would leave
        // silence on resuming.
        var source = new AudioSource(mixer) { Clip = Steady(0.5f, length: 5000) };
        source.Play();

        mixer.Paused = true;
        float[] paused = Mix(10_000);
        mixer.Paused = false;
        float[] resumed = Mix(1000);
        source.Stop();
        float[] stopped = Mix(1000);

        Assert.Equal([0, 0.5f, 0], [paused[^1], resumed[^1], stopped[^1]]);
        float[] heard = [.. paused, .. resumed, .. stopped];
        // A cut from 0.5 to 0 between two samples would be a step of 0.5, so the level has to
        // ramp.
        Assert.True(heard.Zip(heard.Skip(1), static (a, b) => Math.Abs(a - b)).Max() < 0.01);
    }

    private static AudioClip Steady(float level, int length = 1000) => new("steady", () => [.. Enumerable.Repeat(level, length)]);

    private float[] Mix(int samples)
    {
        float[] buffer = new float[samples];
        mixer.Mix(buffer);
        return buffer;
    }
}
