/*
 * Prepares a unit's weapon once and builds it on demand. The constructor picks the motion,
 * pictures, projectile and sound, and works out Socket, which the unit must place in its figure
 * before it calls For with the body and shadow that the attack will move. Build then makes a
 * weapon whose origin is the socket, with the grip set back to the hand. It turns the motion's
 * poses into animation tracks, adds the effects, and stores them all as one clip that calls the
 * Weapon at the strike.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>One unit's weapon, with the attack that moves it and its bearer.</summary>
internal sealed class WeaponTemplate
{
    private const float Strike = AttackMotion.StrikeTime;

    // No farther out than a foe may stand, or the shot would start behind it.
    private const float FarthestMuzzle = 0.95f;
    private const float ImpactShareOfRange = 0.8f;
    private const float ImpactHeight = 0.55f;

    private static readonly Color SparkColor = Color.Hex(0xfff0a6);
    /// <summary>
    /// Works as a switch, since Jump goes straight from one value to the next: 1 from 0.08 until
    /// the strike, otherwise 0.
    /// </summary>
    private static readonly Curve WindingUp = new(new(0, 0), new(0.08f, 1, Approach.Jump), new(Strike, 0, Approach.Jump));
    private static readonly Curve StreakOpacity = new(new(Strike - 0.06f, 0), new(Strike - 0.02f, 0.9f), new(Strike + 0.13f, 0));
    private static readonly Curve SparkSize =
        new(new(Strike - 0.02f, 0), new(Strike + 0.03f, 0.9f, Approach.SlowDown), new(Strike + 0.16f, 0, Approach.SpeedUp));

    private readonly Vector2 hand;
    private readonly Role role;
    private readonly AttackMotion motion;
    private readonly string projectile = "Projectile/Arrow";
    private readonly string shotSound = SoundKeys.RangedAttack;
    private readonly Func<Vector2, SceneObject> makeAtRest;
    private readonly Func<Vector2, SceneObject>? makeWoundUp;

    public WeaponTemplate(WorldArt world, UnitArt art, Role role, Livery livery)
    {
        (hand, this.role) = (art.Hand, role);
        // Has to be set before Socket, because MuzzleOf reads the motion.
        motion = role == Role.Heavy ? AttackMotion.Of(art.Motion).ForHeavy() : AttackMotion.Of(art.Motion);
        makeAtRest = Field.Part(world.Address(art.Weapon), livery);
        makeWoundUp = art.Windup is null ? null : Field.Part(world.Address(art.Windup), livery);
        // For melee this lies at 80% of the range: 0.76 for a fighter and 1.16 for a heavy.
        Socket = role == Role.Shooter
            ? MuzzleOf(world.BoundsOf(art.Weapon))
            : new Vector2(role.Range * ImpactShareOfRange, ImpactHeight);
        // Without a projectile of its own the unit keeps the arrow and the sound set in the
        // fields, and the art's Shot is not looked at.
        if (art.Projectile is not { } name)
            return;

        // A projectile that the world does not list throws at the indexer below, so a wrong name
        // shows when the unit is built and not at its first shot.
        projectile = $"Projectile/{world.Name}/{name}";
        shotSound = (art.Shot ?? Shots.Of(art.Motion)).SoundKey();
        // Asked for now, to be ready for the first shot.
        _ = Field.Part(world.Address(world.Projectiles[name].Art), livery);
    }

    /// <summary>Where on the figure the blow lands or the shot leaves. The grip is placed from there.</summary>
    public Vector2 Socket { get; }

    /// <summary>
    /// The template is bound to this one figure and shadow, so each unit needs its own.
    /// </summary>
    public Template For(SceneObject figure, SceneObject shadow) => new(() => Build(figure, shadow));

    /// <summary>
    /// Makes a track that also switches its object off while the curve is at 0 or below, so an
    /// effect is not drawn outside its moment.
    /// </summary>
    private static AnimationTrack Shown(SceneObject shown, Curve curve, Action<float> apply) => new(curve, value =>
    {
        shown.Active = value > 0;
        apply(value);
    });

    private Vector2 MuzzleOf(Rect weapon)
    {
        // Finds the muzzle as it is at the strike, not at rest: the point on the weapon is turned
        // about the grip, then moved by the hand and the strike's reach and raise.
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(motion.Strike.Turn));
        var muzzle = hand + new Vector2(motion.Strike.Reach, motion.Strike.Raise)
            + Vector2.Transform(weapon.PointAt(motion.Muzzle), turn);
        return muzzle.ReplaceX(Math.Min(muzzle.X, FarthestMuzzle));
    }

    private SceneObject Build(SceneObject figure, SceneObject shadow)
    {
        // Places are measured from the socket here. A hand at (0.3, 0.5) with a fighter's socket
        // at (0.76, 0.55) rests at (-0.46, -0.05).
        var rest = hand - Socket;
        var weapon = Field.Node("Weapon").Containing(
            Field.Node("Grip", rest).As(out var grip).Containing(makeAtRest(default).As(out var atRest)));
        // Reach and raise each replace one axis and keep the other. Lunge writes the figure's
        // whole position with y at 0, so Hop has to come after it or the hop would be wiped out.
        // The shadow follows the lunge but not the hop, and so stays on the ground.
        List<AnimationTrack> tracks =
        [
            new(motion.CurveOf(static pose => pose.Turn), turn => grip.Rotation = turn),
            new(motion.CurveOf(static pose => pose.Reach), x => grip.LocalPosition = grip.LocalPosition.ReplaceX(rest.X + x)),
            new(motion.CurveOf(static pose => pose.Raise), y => grip.LocalPosition = grip.LocalPosition.ReplaceY(rest.Y + y)),
            new(motion.CurveOf(static pose => pose.Swell), swell => grip.LocalScale = new Vector3(1 + swell)),
            new(motion.CurveOf(static pose => pose.Lean), lean => figure.Rotation = lean),
            new(motion.CurveOf(static pose => pose.Lunge), x => figure.LocalPosition = shadow.LocalPosition = new(x, 0, 0)),
            new(motion.CurveOf(static pose => pose.Hop), y => figure.LocalPosition = figure.LocalPosition.ReplaceY(y)),
        ];

        if (makeWoundUp?.Invoke(default).Hidden() is { } woundUp)
        {
            // As a child of the grip it follows the same swing. Its track hides the resting
            // picture while it is shown, so one of the two is seen at a time.
            woundUp.SetParent(grip);
            tracks.Add(Shown(woundUp, WindingUp, shown => atRest.Active = shown == 0));
        }

        if (motion.Streak is { } streak)
            tracks.Add(AddStreak(weapon, streak));
        // Melee weapons always get a burst; shooters get a spark when their motion flashes.
        if (role != Role.Shooter || motion.Flashes)
            tracks.Add(AddSpark(weapon));

        // The event finds its method by name, so nameof keeps the two together when the method is
        // renamed.
        string cue = role == Role.Shooter
            ? nameof(Weapon.OnRangedAttackAnimationEvent)
            : nameof(Weapon.OnMeleeAttackAnimationEvent);
        var animator = weapon.AddComponent(new Animator());
        var behaviour = weapon.AddComponent(
            new Weapon
            {
                Animator = animator,
                RangedSfxName = shotSound,
                ProjectileAddressableKey = projectile,
                ProjectileOffset = default,
            });
        // Stored under the name that the Weapon itself gives, which is why the clip is added after
        // the component.
        animator.States[behaviour.AttackAnimationName] = new AnimationClip(AttackMotion.Length, [.. tracks], [new(Strike, cue)]);
        return weapon;
    }

    private AnimationTrack AddStreak(SceneObject weapon, Streak streak)
    {
        // Place and size are shares of the range, measured from the figure's origin. For a heavy,
        // a share of (0.5, 0.4) is (0.725, 0.58), which from the socket is (-0.435, 0.03).
        var at = (streak.At * role.Range) - Socket;
        var swoosh = Field.Picture("Streak", Field.Effect("swoosh"), SortingLayers.Vfx, out var renderer, at);
        swoosh.LocalScale = new Vector3(streak.Size * role.Range, 1);
        swoosh.Rotation = streak.Angle;
        swoosh.Hidden().SetParent(weapon);
        return Shown(swoosh, StreakOpacity, opacity => renderer.Color = Color.White.WithAlpha(opacity));
    }

    private AnimationTrack AddSpark(SceneObject weapon)
    {
        var sprite = Field.Effect(role == Role.Shooter ? "spark" : "burst");
        var spark = Field.Picture("Spark", sprite, SortingLayers.Vfx, out var renderer);
        renderer.Color = SparkColor;
        spark.Hidden().SetParent(weapon);
        // The curve peaks at 0.9, so the spark grows to 0.945 for a heavy and 0.765 for the
        // others.
        float fullSize = role == Role.Heavy ? 1.05f : 0.85f;
        return Shown(spark, SparkSize, size => spark.LocalScale = new Vector3(size * fullSize));
    }
}
