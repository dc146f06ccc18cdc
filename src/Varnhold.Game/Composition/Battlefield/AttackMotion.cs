namespace Varnhold.Game.Composition;

internal enum WeaponMotion
{
    Thrust,
    Slash,
    Smash,
    Ram,
    Snap,
    Sting,
    Bow,
    Throw,
    Shoot,
    Cast,
}

/// <summary>A moment of an attack, as a departure from rest. Angles are in degrees, backwards; lengths in world units.</summary>
/// <param name="Turn">Of the weapon, about its grip.</param>
/// <param name="Reach">Of the grip, forwards.</param>
/// <param name="Raise">Of the grip, upwards.</param>
/// <param name="Lean">Of the whole figure, about its feet.</param>
/// <param name="Lunge">Of the whole figure, forwards.</param>
/// <param name="Hop">Of the whole figure, upwards.</param>
/// <param name="Swell">The share by which the weapon grows.</param>
internal readonly record struct Pose(
    float Turn, float Reach = 0, float Raise = 0, float Lean = 0, float Lunge = 0, float Hop = 0, float Swell = 0);

/// <summary>The streak that a blow leaves in the air, placed for a unit whose range is 1.</summary>
internal readonly record struct Streak(Vector2 At, Vector2 Size, float Angle = 0);

/// <summary>The three poses through which an attack passes between rest and rest.</summary>
internal sealed record AttackMotion(Pose WindUp, Pose Strike, Pose FollowThrough)
{
    /// <summary>The same for every motion, because the blow lands and the shot leaves then.</summary>
    public const float StrikeTime = 0.3f;

    public const float Length = 0.8f;

    private const float WindUpTime = 0.21f;
    private const float FollowThroughTime = 0.42f;

    public Streak? Streak { get; private init; }

    /// <summary>Where a shot leaves the weapon, as a share of its picture.</summary>
    public Vector2 Muzzle { get; private init; }

    /// <summary>Whether a shot leaves with a flash.</summary>
    public bool Flashes { get; private init; }

    public static AttackMotion Of(WeaponMotion motion) => motion switch
    {
        WeaponMotion.Thrust => new(
            new(Turn: -64, Reach: -0.36f, Raise: 0.06f, Lean: 9, Lunge: -0.12f),
            new(Turn: -66, Reach: -0.1f, Raise: 0.12f, Lean: -9, Lunge: 0.1f),
            new(Turn: -64, Reach: -0.08f, Raise: 0.12f, Lean: -11, Lunge: 0.13f))
        { Streak = new(new(0.95f, 0.52f), new(1.3f, 0.45f)) },
        WeaponMotion.Slash => new(
            new(Turn: 62, Reach: -0.1f, Raise: 0.2f, Lean: 10, Lunge: -0.08f),
            new(Turn: -50, Raise: 0.1f, Lean: -9, Lunge: 0.08f),
            new(Turn: -76, Reach: -0.04f, Raise: 0.06f, Lean: -13, Lunge: 0.12f))
        { Streak = new(new(1, 0.9f), new(1, 1.1f), Angle: 25) },
        WeaponMotion.Smash => new(
            new(Turn: 48, Reach: -0.08f, Raise: 0.32f, Lean: 13, Lunge: -0.08f, Hop: 0.14f),
            new(Turn: -54, Raise: 0.06f, Lean: -13, Lunge: 0.05f),
            new(Turn: -62, Raise: 0.02f, Lean: -16, Lunge: 0.06f))
        { Streak = new(new(1, 0.95f), new(1.2f, 1.25f), Angle: 20) },
        WeaponMotion.Ram => new(
            new(Turn: -16, Lean: -5, Lunge: -0.24f),
            new(Turn: 6, Lean: 2, Lunge: 0.22f),
            new(Turn: 28, Lean: 13, Lunge: 0.26f, Hop: 0.1f))
        { Streak = new(new(0.98f, 0.62f), new(0.7f, 0.7f), Angle: -12) },
        WeaponMotion.Snap => new(
            new(Turn: 24, Lean: 11, Lunge: -0.2f, Hop: 0.07f),
            new(Turn: -6, Lean: -4, Lunge: 0.22f, Swell: 0.1f),
            new(Turn: -10, Lean: -5, Lunge: 0.25f))
        { Streak = new(new(0.98f, 0.45f), new(0.9f, 0.5f)) },
        WeaponMotion.Sting => new(
            new(Turn: 22, Lean: 6, Lunge: -0.15f),
            new(Turn: -42, Lean: -20, Lunge: 0.4f, Hop: 0.1f, Swell: 0.2f),
            new(Turn: -48, Lean: -22, Lunge: 0.44f, Hop: 0.1f, Swell: 0.15f))
        { Streak = new(new(0.75f, 0.95f), new(0.8f, 0.9f), Angle: 45) },
        WeaponMotion.Bow => new(
            new(Turn: 6, Reach: 0.08f, Raise: 0.14f, Lean: 7, Lunge: -0.03f),
            new(Turn: 4, Reach: 0.1f, Raise: 0.14f, Lean: 8, Lunge: -0.04f),
            new(Turn: -10, Reach: 0.14f, Raise: 0.1f, Lean: -5, Lunge: 0.03f))
        { Muzzle = new(0.8f, 0.5f) },
        WeaponMotion.Throw => new(
            new(Turn: 85, Reach: -0.25f, Raise: 0.25f, Lean: 13, Lunge: -0.08f),
            new(Turn: -15, Raise: 0.2f, Lean: -6, Lunge: 0.06f),
            new(Turn: -55, Raise: 0.08f, Lean: -13, Lunge: 0.12f))
        { Muzzle = new(0.5f, 0.85f) },
        WeaponMotion.Shoot => new(
            new(Turn: 4, Reach: 0.04f, Raise: 0.1f, Lean: -4),
            new(Turn: 4, Reach: 0.04f, Raise: 0.1f, Lean: -4),
            new(Turn: 18, Reach: -0.14f, Raise: 0.13f, Lean: 10, Lunge: -0.14f))
        { Muzzle = new(1, 0.6f), Flashes = true },
        WeaponMotion.Cast => new(
            new(Turn: 12, Raise: 0.28f, Lean: 7, Hop: 0.1f, Swell: 0.18f),
            new(Turn: -16, Raise: 0.12f, Lean: -6, Lunge: 0.04f, Swell: 0.1f),
            new(Turn: -26, Reach: 0.04f, Raise: 0.06f, Lean: -9, Lunge: 0.06f))
        { Muzzle = new(0.7f, 0.85f), Flashes = true },
        _ => throw new ArgumentOutOfRangeException(nameof(motion)),
    };

    /// <summary>A heavy's weapon is a part of its body, so it only turns; and so long a figure leans less.</summary>
    public AttackMotion ForHeavy()
    {
        return this with { WindUp = Rooted(WindUp), Strike = Rooted(Strike), FollowThrough = Rooted(FollowThrough) };

        static Pose Rooted(Pose pose) => pose with { Reach = 0, Raise = 0, Lean = pose.Lean / 2 };
    }

    /// <summary>One measure of the poses over time: slowly into the wind-up, then ever faster until the strike.</summary>
    public Curve CurveOf(Func<Pose, float> measure) => new(
        new(0, 0),
        new(WindUpTime, measure(WindUp), Approach.SlowDown),
        new(StrikeTime, measure(Strike), Approach.SpeedUp),
        new(FollowThroughTime, measure(FollowThrough), Approach.SlowDown),
        new(Length, 0));
}
