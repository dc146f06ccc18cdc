namespace Varnhold.Game.Foundation;

/// <summary>A band of noise that sweeps from one frequency to another: a tap, a whoosh, a rumble or a gust.</summary>
public sealed record Noise(double FromHertz, double ToHertz) : SoundLayer
{
    /// <summary>About 0.5 is a broad rush, 2 a breath, 6 a whistle.</summary>
    public double Resonance { get; init; } = 1;

    internal override void AddTo(Span<float> samples, Random chance)
    {
        // Two filters in a row, because the skirts of one leave a hiss.
        ResonantFilter first = default, second = default;
        for (int i = 0; i < samples.Length; i++)
        {
            double hertz = FromHertz * Math.Pow(ToHertz / FromHertz, (double)i / samples.Length);
            var tuning = new FilterTuning(hertz, Resonance);
            double band = second.Step(first.Step((2 * chance.NextDouble()) - 1, tuning).Band, tuning).Band;

            // A narrow band lets little through; this makes it about as strong as a sine of the same level.
            double makeUp = Math.Sqrt(Resonance * AudioMixer.SampleRate / hertz);
            samples[i] += (float)(Level * makeUp * band * EnvelopeAt((double)i / AudioMixer.SampleRate));
        }
    }
}
