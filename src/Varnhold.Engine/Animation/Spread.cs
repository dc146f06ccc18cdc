namespace Varnhold.Engine.Animation;

/// <summary>A range from which each particle draws a value of its own.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Draw() => Rng.CosmeticRange(Min, Max);
}
