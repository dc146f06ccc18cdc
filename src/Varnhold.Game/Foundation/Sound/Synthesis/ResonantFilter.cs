namespace Varnhold.Game.Foundation;

/// <summary>Where a <see cref="ResonantFilter"/> divides the spectrum, and how sharply. By default it has no peak.</summary>
internal readonly struct FilterTuning(double hertz, double resonance = 0.707)
{
    public double Gain { get; } = double.TanPi(hertz / AudioMixer.SampleRate);

    public double Loss { get; } = 1 / resonance;
}

/// <summary>A state-variable filter of two poles, which stays stable while it is retuned from sample to sample.</summary>
internal struct ResonantFilter
{
    private double bandState;
    private double lowState;

    public (double Band, double High) Step(double input, FilterTuning tuning)
    {
        var (gain, loss) = (tuning.Gain, tuning.Loss);
        double high = (input - ((gain + loss) * bandState) - lowState) / (1 + (gain * (gain + loss)));
        double band = (gain * high) + bandState;
        bandState = (gain * high) + band;
        lowState += 2 * gain * band;
        return (band * loss, high);
    }
}
