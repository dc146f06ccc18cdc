namespace Varnhold.Game.Foundation;

/// <summary>A sound as a sum of layers. It always renders to the same samples, at the loudness that it asks for.</summary>
/// <param name="Loudness">The level of its loudest tenth of a second, in decibels below full scale.</param>
/// <param name="Layers">What it is made of. Their levels count only against each other.</param>
public sealed record SoundRecipe(double Loudness, SoundLayer[] Layers)
{
    private const double LowestHertz = 35;
    private const double LoudnessWindow = 0.1;
    private const double FadeOut = 0.02;

    /// <summary>The ear makes little of what lies below this, and small speakers less, so it counts little as loudness.</summary>
    private const double BassHertz = 100;

    public Reverb? Reverb { get; init; }

    /// <summary>When set, the sound is this many seconds long, and what rings on past its end wraps round.</summary>
    public double? LoopLength { get; init; }

    public float[] Render()
    {
        var samples = new float[SamplesIn(Layers.Max(static layer => layer.Start + layer.Length) + (Reverb?.Decay / 2 ?? 0)) + 1];
        var chance = new Random(Layers.Length);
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
        var tuning = new FilterTuning(BassHertz);
        ResonantFilter filter = default;
        int window = SamplesIn(LoudnessWindow);
        var recent = new float[window];
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double leaving = recent[i % window];
            double heard = recent[i % window] = (float)filter.Step(samples[i], tuning).High;
            energy += (heard * heard) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
