namespace Varnhold.Game.Foundation;

/// <summary>A pitched layer, added up from sines. One without a pitch serves as an instrument to play notes on.</summary>
public sealed record Tone(params Overtone[] Overtones) : SoundLayer
{
    private const string SemitonesFromC = "C D EF G A B";
    private const double HertzOfC0 = 16.3516;
    private const double HighestHertz = 12_000;

    public double Hertz { get; init; }

    /// <summary>The tone begins at this multiple of its pitch and slides home, as a struck skin or a blown horn does.</summary>
    public double Bend { get; init; } = 1;

    /// <summary>The time in which about two thirds of the slide are done.</summary>
    public double BendTime { get; init; } = 0.02;

    /// <summary>How far the pitch wavers, as a share of itself.</summary>
    public double Vibrato { get; init; }

    public double VibratoHertz { get; init; } = 5.5;

    /// <summary>The pitch of a white key such as "G4".</summary>
    public static double HertzOf(string note) =>
        HertzOfC0 * Math.Pow(2, note[1] - '0' + (SemitonesFromC.IndexOf(note[0]) / 12.0));

    public Tone Note(string note) => this with { Hertz = HertzOf(note) };

    /// <summary>Notes such as "C5 E5 - G5", one every <paramref name="step"/> seconds. A dash is a rest.</summary>
    public IEnumerable<Tone> Play(string notes, double start = 0, double step = 0) =>
        from beat in notes.Split(' ').Index()
        where beat.Item != "-"
        select Note(beat.Item) with { Start = start + (beat.Index * step) };

    internal override void AddTo(Span<float> samples, Random chance)
    {
        var audible = Array.FindAll(Overtones, overtone => overtone.Ratio * Hertz < HighestHertz);
        double cycles = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / AudioMixer.SampleRate;
            double fading = Math.Log(EnvelopeAt(time));
            double sum = 0;
            foreach (var (ratio, level, damping) in audible)
                sum += level * Math.Exp(fading * damping) * double.SinPi(2 * cycles * ratio);

            samples[i] += (float)(Level * sum);
            cycles += HertzAt(time) / AudioMixer.SampleRate;
        }
    }

    private double HertzAt(double time)
    {
        double slide = Bend == 1 ? 0 : (Bend - 1) * Math.Exp(-time / BendTime);
        return Hertz * (1 + slide + (Vibrato * double.SinPi(2 * VibratoHertz * time)));
    }
}
