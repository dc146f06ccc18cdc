/*
 * Builds the templates for particle effects that are looked up by name. Find picks a recipe, a
 * method that returns emitters, and Effect wraps it in a factory for a scene object with a
 * particle system and its playback. The recipes start from the shared Puffs and Sparks and adjust
 * them using with expressions, so a change to either base reaches several effects.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The particle effects. They are brief and mostly pale, so that a crowd stays readable through them.</summary>
internal static class EffectTemplates
{
    private static readonly Color Spark = Color.Hex(0xffd95a);
    private static readonly Color Dust = Color.Hex(0xe6d5b8);
    private static readonly Color Rubble = Color.Hex(0x8d7a70);
    private static readonly Spread AnyAngle = new(0, 360);

    /// <summary>
    /// Ends at zero, so emitters that shrink by this curve set no fade. Appear stays at full size,
    /// which is why the ghost pairs it with Fade.
    /// </summary>
    private static readonly Curve Pop = new(new(0, 0.4f), new(0.2f, 1, Approach.SlowDown), new(1, 0, Approach.SpeedUp));
    private static readonly Curve Fade = new(new(0.4f, 1), new(1, 0));
    private static readonly Curve Appear = new(new(0, 0.4f), new(0.15f, 1, Approach.SlowDown));

    /// <summary>
    /// An unknown name gives null. The particle effects get a new Template at each call, so a
    /// caller that wants to reuse one must keep it.
    /// </summary>
    public static Template? Find(string name) => name switch
    {
        "Unit_Death" => Effect(name, Poof),
        "Explosion_Small" => Effect(name, Hit),
        "Base_Dust" => Effect(name, Collapse),
        "DeathMark" => ItemTemplates.DeathMark,
        _ => null,
    };

    /// <summary>Has the effects' pictures rasterised before a battle needs them.</summary>
    public static void Prepare()
    {
        // The result is dropped because only the rasterising is wanted. Going through the whole
        // sheet covers pictures added to it later.
        foreach (var picture in Host.Current.Content.GetSheet("effects").Artworks)
            _ = Art.World(picture.Address);
    }

    /// <summary>
    /// The recipe is passed as a function and called inside the factory, so each object built gets
    /// emitters of its own.
    /// </summary>
    private static Template Effect(string name, Func<ParticleEmitter[]> emitters) => new(() => new SceneObject(name)
    {
        Components =
        {
            new ParticleSystem { SortingLayer = SortingLayers.Vfx, Emitters = emitters() },
            new ParticlePlayback(),
        },
    });

    // The puffs are small and fly apart at once, and the ghost is soon above the crowd.
    private static ParticleEmitter[] Poof() =>
    [
        PuffsTowards(new(-25, 50)),
        PuffsTowards(new(130, 205)),
        Sparks(count: 4) with { Speed = new(4, 6.5f), Lifetime = new(0.3f, 0.45f) },
        new(Field.Effect("ghost"))
        {
            Lifetime = 1.1f,
            Direction = new(84, 96),
            Speed = 4,
            Drag = 3.5f,
            Gravity = -3.5f,
            Size = 1.05f,
            Angle = new(-8, 8),
            Spin = new(-14, 14),
            SizeOverLife = Appear,
            AlphaOverLife = Fade,
        },
    ];

    /// <summary>
    /// Poof calls this twice with mirrored spreads, -25 to 50 and 130 to 205 degrees. The gap
    /// between 50 and 130 keeps the puffs out of the ghost's path at 84 to 96.
    /// </summary>
    private static ParticleEmitter PuffsTowards(Spread direction) => Puffs(count: 3, Color.White) with
    {
        Area = new Rect(-0.15f, -0.5f, 0.3f, 0.6f),
        Lifetime = new(0.24f, 0.36f),
        Direction = direction,
        Speed = new(2.4f, 4),
        Size = new(0.5f, 0.75f),
    };

    /// <summary>
    /// The burst is gone after 0.16, and the sparks outlast it at 0.2 to 0.3.
    /// </summary>
    private static ParticleEmitter[] Hit() =>
    [
        new(Field.Effect("burst")) { Lifetime = 0.16f, Size = 0.7f, Angle = AnyAngle, Color = Spark, SizeOverLife = Pop },
        Sparks(count: 4),
    ];

    /// <summary>
    /// A chip thrown straight up at 5 against a gravity of 14 is back at its starting height after
    /// 2 * 5 / 14, about 0.71, which is within its lifetime range. The dust can linger until 1.1.
    /// </summary>
    private static ParticleEmitter[] Collapse() =>
    [
        Puffs(count: 14, Dust) with
        {
            Area = new Rect(-1.2f, -0.4f, 2.4f, 0.3f),
            Lifetime = new(0.6f, 1.1f),
            Direction = new(10, 170),
            Speed = new(1, 3.5f),
            Size = new(1, 1.8f),
        },
        new(Field.Effect("chip"))
        {
            Count = 8,
            Area = new Rect(-0.9f, -0.2f, 1.8f, 0.3f),
            Lifetime = new(0.55f, 0.75f),
            Direction = new(55, 125),
            Speed = new(4, 6),
            Gravity = 14,
            Size = new(0.8f, 1.5f),
            Angle = AnyAngle,
            Spin = new(-400, 400),
            Color = Rubble,
            AlphaOverLife = Fade,
        },
    ];

    /// <summary>
    /// Sets no Lifetime, Direction or Speed; PuffsTowards and Collapse each supply all three, and a
    /// new caller should too.
    /// </summary>
    private static ParticleEmitter Puffs(int count, Color color) => new(Field.Effect("puff"))
    {
        Count = count,
        Drag = 5,
        Gravity = -1.5f,
        Size = new(0.7f, 1.1f),
        Angle = new(-30, 30),
        Spin = new(-60, 60),
        Color = color,
        SizeOverLife = Pop,
    };

    /// <summary>
    /// Poof overrides Speed and Lifetime to throw these farther, while Hit takes them as they are.
    /// </summary>
    private static ParticleEmitter Sparks(int count) => new(Field.Effect("spark"))
    {
        Count = count,
        Lifetime = new(0.2f, 0.3f),
        Speed = new(2.5f, 4.5f),
        Drag = 6,
        Gravity = 3,
        Size = new(0.3f, 0.5f),
        Angle = AnyAngle,
        Color = Spark,
        SizeOverLife = Pop,
    };
}
