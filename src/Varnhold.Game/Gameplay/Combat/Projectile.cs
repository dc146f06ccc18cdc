using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Follows its target for a time that is fixed at the launch, and hits when that time is up.</summary>
public sealed class Projectile : Component
{
    private const float AimHeight = 0.5f;
    private const float ArcHeightPerDistance = 0.1f;
    private const float LowestArc = 0.05f;
    private const float HighestArc = 0.4f;

    // An arrow dips by only a third of its angle to the target, which would otherwise swing wildly on arrival.
    private const float ArrowTiltShare = 1 / 3f;

    private UnitLife target;
    private Vector3 targetLastPosition;
    private Vector3 startPosition;
    private float arcHeight;
    private float elapsedTime;
    private float duration;
    private double damage;

    /// <summary>In world units a second.</summary>
    public float speed { get; init; } = 10;

    public ProjectileType projectileType { get; init; }

    /// <summary>Turned along the flight. Unturned, it points to the right.</summary>
    public SceneObject? ViewGo { get; init; }

    /// <summary>Takes the colours of the side that shoots.</summary>
    public Livery? Livery { get; init; }

    /// <summary>When empty, the hit is neither seen nor heard.</summary>
    public string HitVfx { get; init; } = "Vfx/Explosion_Small";

    /// <summary>Launches it from where it stands. Without a living owner and target it goes back to the pool.</summary>
    public void Initialize(Unit? owner, Unit? target, double dmg)
    {
        if (!Unit.IsUnitAlive(owner) || !Unit.IsUnitAlive(target))
        {
            ProjectileManager.Me.ReturnProjectileToPool(this);
            return;
        }

        Livery?.Wear(owner.Faction);
        this.target = new UnitLife(target);
        damage = dmg;
        startPosition = SceneObject.Position;
        AimAt(target);
        float journeyLength = Vector3.Distance(startPosition, targetLastPosition);
        duration = journeyLength / (speed > 0 ? speed : 1);
        CalculateDynamicArcHeight();

        if (duration > 0)
            TurnView(Heading.Between(startPosition, targetLastPosition));
        else
            Hit(target);
    }

    public void CalculateDynamicArcHeight()
    {
        float distance = Math.Abs(targetLastPosition.X - startPosition.X);
        if (projectileType == ProjectileType.Arrow)
            arcHeight = Math.Clamp(distance * ArcHeightPerDistance, LowestArc, HighestArc);
    }

    public void PlayHitFx(Vector3 position)
    {
        if (string.IsNullOrEmpty(HitVfx))
            return;

        Utils.PlayVfx(HitVfx, position);
        Utils.PlaySfx(SoundKeys.MeleeAttack, varyPitch: true);
    }

    protected override void OnEnable() => (target, elapsedTime) = (default, 0);

    protected override void Update()
    {
        if (target.Living is not { } victim)
        {
            ProjectileManager.Me.ReturnProjectileToPool(this);
            return;
        }

        AimAt(victim);
        elapsedTime += Time.Delta;
        if (elapsedTime >= duration)
            Hit(victim);
        else if (projectileType == ProjectileType.Arrow)
            FlyInArc();
        else
            FlyStraight();
    }

    private void AimAt(Unit victim) => targetLastPosition = victim.Position + new Vector3(0, AimHeight, 0);

    private void FlyInArc()
    {
        float progress = Easing.SineSlowMiddle(elapsedTime / duration);
        SceneObject.Position = Utils.LerpArc(startPosition, targetLastPosition, progress, arcHeight);
        TurnView(Heading.Between(SceneObject.Position, targetLastPosition));
    }

    private void FlyStraight()
    {
        var direction = Heading.Between(SceneObject.Position, targetLastPosition);
        SceneObject.Position += direction * speed * Time.Delta;
        TurnView(direction);
    }

    // Worked out for a flight to the right and then mirrored, so that both sides' shots dip alike.
    private void TurnView(Vector3 direction)
    {
        float tilt = float.RadiansToDegrees(MathF.Atan2(direction.Y, Math.Abs(direction.X)));
        if (projectileType == ProjectileType.Arrow)
            tilt *= ArrowTiltShare;
        ViewGo?.Rotation = direction.X < 0 ? 180 - tilt : tilt;
    }

    private void Hit(Unit victim)
    {
        PlayHitFx(targetLastPosition);
        victim.TakeDamage(damage);
        ProjectileManager.Me.ReturnProjectileToPool(this);
    }
}
