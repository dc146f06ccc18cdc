/*
 * Moves a unit by turning a steering force into velocity and velocity into position.
 * ApplyFlockingForce stores the force, and Update applies it each frame until it is replaced or
 * cleared, then sets the walking flag and the facing from the velocity. Initialize, StartMoving
 * and StopMoving switch isMoving, which decides whether a target is accepted and whether the force
 * may act along the lane.
 */
namespace Varnhold.Game.Gameplay;

/// <summary>Turns the steering force into a walk along the lane.</summary>
public sealed class UnitMovement : Component
{
    public const float MIN_Y = -0.6f;
    public const float MAX_Y = 0.6f;
    public const float MAX_SPEED = 0.55f;

    private const float MAX_FORCE = 1;
    private const float SeparationWeight = 0.5f;
    private const float LeastForce = 0.00001f;
    private const float LeastVisibleSpeed = 0.01f;

    private Vector3 flockingForce;
    private Vector3 currentVelocity;
    private bool isMoving = true;
    private UnitLife currentTarget;

    protected override int UpdateOrder => BattleOrder.Movement;

    private Unit Unit => field ??= RequireComponent<Unit>();

    public void Initialize(bool isBase)
    {
        // StopMoving comes first to clear what an earlier life left behind; it also sets isMoving
        // to false, so the next line has to follow it.
        StopMoving();
        isMoving = !isBase;
    }

    public Unit? GetCurrentTarget() => currentTarget.Unit;

    /// <summary>
    /// Caps the combined force at length 1 and keeps its direction: a separation of (2, 0, 0) is
    /// halved to 1, a seek of (1, 0, 0) brings it to 2, and (1, 0, 0) is stored.
    /// </summary>
    public void ApplyFlockingForce(Vector3 separationForce, Vector3 seekForce)
    {
        var force = (SeparationWeight * separationForce) + seekForce;
        float strength = force.Length();

        // The push of a neighbour that is all but level can overflow.
        if (!float.IsFinite(strength))
            flockingForce = seekForce;
        else
            flockingForce = strength > MAX_FORCE ? force / strength : force;
    }

    public void StartMoving() => isMoving = true;

    /// <summary>Ignored while the unit is stopped.</summary>
    public void MoveTowardsTarget(Unit target)
    {
        if (isMoving)
            currentTarget = new UnitLife(target);
    }

    public void StopMoving()
    {
        currentTarget = default;
        isMoving = false;
        currentVelocity = flockingForce = Vector3.Zero;
        Unit.View.IsWalking = false;
    }

    protected override void Update()
    {
        if (flockingForce.LengthSquared() >= LeastForce * LeastForce)
            Advance(Time.Delta);

        Unit.View.IsWalking = isMoving && currentVelocity.Length() > LeastVisibleSpeed;
        if (Math.Abs(currentVelocity.X) > LeastVisibleSpeed)
            Unit.Facing = currentVelocity.X > 0 ? Facings.Right : Facings.Left;
    }

    private void Advance(float seconds)
    {
        // A unit that stands and fights can only be pushed across the lane.
        var acceleration = isMoving ? flockingForce : flockingForce.WithElement(0, 0);
        // From rest, a full force of 1 reaches the cap of 0.55 after 0.55 seconds. Beyond that
        // only the length is cut, so the heading stays.
        var velocity = currentVelocity + (acceleration * seconds);
        float speed = velocity.Length();
        currentVelocity = speed > MAX_SPEED ? velocity / speed * MAX_SPEED : velocity;

        var position = SceneObject.Position + (currentVelocity * seconds);
        SceneObject.Position = position.WithElement(1, Math.Clamp(position.Y, MIN_Y, MAX_Y));
    }
}
