namespace Varnhold.Engine;

/// <summary>Chance, seeded by the host.</summary>
public static class Rng
{
    private static Random rules = new(0);

    /// <summary>A stream for what is only seen, so that changing an effect never changes how a seeded battle goes.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>A uniform value from 0 to 1.</summary>
    public static float Value => rules.NextSingle();

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static int Range(int min, int maxExclusive) => rules.Next(min, maxExclusive);

    public static float CosmeticRange(float min, float max) => float.Lerp(min, max, Cosmetic.NextSingle());

    internal static void Reset(int seed)
    {
        rules = new Random(seed);
        Cosmetic = new Random(~seed);
    }
}
