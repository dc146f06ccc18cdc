namespace Varnhold.Game.Foundation;

/// <summary>A sound as a sum of layers. It always renders to the same samples, at the loudness that it asks for.</summary>
/// <param name="Loudness">The level of its loudest tenth of a second, in decibels below full scale, as the ear weighs it.</param>
/// <param name="Layers">What it is made of. Their levels count only against each other.</param>
public sealed record SoundRecipe(double Loudness, SoundLayer[] Layers)
{
    private const double LowestHertz = 35;
    private const double LoudnessWindow = 0.1;
    private const double FadeOut = 0.02;

    // The ear hears the treble of its most sensitive octaves as about this much louder than the same energy lower down.
    // Everything down to the lowest that is kept counts: a rumble that is measured as silence is played far too loud.
    private const double PresenceHertz = 1700;
    private const double PresenceDecibels = 4;

    public Reverb? Reverb { get; init; }

    /// <summary>Which noise it is made of, so that recipes that share their layers still sound apart.</summary>
    public int Seed { get; init; }

    /// <summary>When set, the sound is this many seconds long, and what rings on past its end wraps round.</summary>
    public double? LoopLength { get; init; }

    public float[] Render()
    {
        var samples = new float[SamplesIn(Layers.Max(static layer => layer.Start + layer.Length) + (Reverb?.Decay / 2 ?? 0)) + 1];
        var chance = new Random(Seed);
        foreach (var layer in Layers)
            layer.AddTo(samples.AsSpan(SamplesIn(layer.Start), SamplesIn(layer.Length)), chance);

        Reverb?.AddTo(samples);
        CutBelow(LowestHertz, samples);
        FadeEnd(samples);
        if (LoopLength is { } seconds)
            samples = WrapRound(samples, SamplesIn(seconds));

        float gain = (float)(Math.Pow(10, Loudness / 20) / LoudestLevel(samples));
        foreach (ref float sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }

    private static int SamplesIn(double seconds) => (int)(seconds * AudioMixer.SampleRate);

    private static void CutBelow(double hertz, Span<float> samples)
    {
        var tuning = new FilterTuning(hertz);
        ResonantFilter filter = default;
        foreach (ref float sample in samples)
            sample = (float)filter.Step(sample, tuning).High;
    }

    private static void FadeEnd(Span<float> samples)
    {
        int length = SamplesIn(FadeOut);
        for (int i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)i / length;
    }

    private static float[] WrapRound(float[] samples, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static double LoudestLevel(float[] samples)
    {
        var tuning = new FilterTuning(PresenceHertz);
        double treble = Math.Pow(10, PresenceDecibels / 20);
        ResonantFilter filter = default;
        int window = SamplesIn(LoudnessWindow);
        var recent = new float[window];
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // A shelf: what lies below stays as it is, what lies above is raised, and the octaves between by half as much.
            var (band, high) = filter.Step(samples[i], tuning);
            double leaving = recent[i % window];
            double heard = recent[i % window] = (float)(samples[i] + ((Math.Sqrt(treble) - 1) * band) + ((treble - 1) * high));
            energy += (heard * heard) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
