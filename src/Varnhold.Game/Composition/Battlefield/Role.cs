namespace Varnhold.Game.Composition;

/// <summary>How a unit fights. It goes by the letter of its name alone, so that no picture can change a battle.</summary>
/// <param name="Range">Along the lane, in world units.</param>
/// <param name="Cooldown">The seconds from one attack to the next.</param>
internal sealed record Role(float Range, float Cooldown)
{
    public static readonly Role Fighter = new(0.95f, 1);
    public static readonly Role Shooter = new(3.2f, 1.4f);
    public static readonly Role Heavy = new(1.45f, 1.6f);

    public static Role Of(string unitName) => unitName switch
    {
        ['B', ..] => Shooter,
        ['C', ..] => Heavy,
        _ => Fighter,
    };
}
