namespace Varnhold.Game.Foundation;

/// <summary>One ingredient of a <see cref="SoundRecipe"/>, which swells, holds and dies away. Times are in seconds.</summary>
public abstract record SoundLayer
{
    /// <summary>Sixty decibels down, where a decay counts as over.</summary>
    internal const double Inaudible = 0.001;

    public double Start { get; init; }

    public double Level { get; init; } = 1;

    public double Attack { get; init; } = 0.003;

    public double Hold { get; init; }

    public double Decay { get; init; } = 0.1;

    public double Length => Attack + Hold + Decay;

    /// <summary>Adds the layer to samples that begin at its start and are as long as it is.</summary>
    internal abstract void AddTo(Span<float> samples, Random chance);

    /// <summary>Rises from exactly 0 to 1 and returns to exactly 0, so that no layer clicks.</summary>
    private protected double EnvelopeAt(double time) =>
        time < Attack ? (1 - double.CosPi(time / Attack)) / 2
        : time < Attack + Hold ? 1
        : Math.Max(0, Math.Pow(Inaudible, (time - Attack - Hold) / Decay) - Inaudible) / (1 - Inaudible);
}
