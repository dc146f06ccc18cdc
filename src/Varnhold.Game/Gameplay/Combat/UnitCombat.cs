using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Game.Gameplay;

/// <summary>Makes a unit walk to its nearest opponent and, once in range, attack it on a cooldown.</summary>
public sealed class UnitCombat : Component
{
    // Reach differs a little from life to life, so that a group does not stop on one line.
    private const float RangeSpread = 0.07f;

    private readonly Action onMeleeAttack;
    private WeaponHolder? weaponHolder;
    private float randomizedAttackRange = 1;
    private double lastAttackTime;
    private UnitLife lastTarget;
    private UnitLife currentTarget;

    public UnitCombat() => onMeleeAttack = OnMeleeAttackEvent;

    /// <summary>The reach along the lane, in world units.</summary>
    public float attackRange { get; init; } = 1;

    /// <summary>The seconds from the start of one attack to the start of the next.</summary>
    public float attackCooldown { get; init; } = 1;

    public double AttackDamage { get; private set; } = 10;

    /// <summary>What the latest search found.</summary>
    public Unit? LastTarget { get => lastTarget.Unit; set => lastTarget = new UnitLife(value); }

    protected override int UpdateOrder => BattleOrder.Combat;

    private Unit Unit => field ??= RequireComponent<Unit>();

    public void Initialize(double attackDamage)
    {
        AttackDamage = attackDamage;
        randomizedAttackRange = attackRange + (Rng.Value <= 0.5f ? RangeSpread : -RangeSpread);
    }

    public void SetLastTarget(Unit? target) => LastTarget = target;

    public Unit? FindClosestTarget() => LastTarget = UnitManager.Me.FindClosestOpponent(Unit);

    public bool IsTargetInRange([NotNullWhen(true)] Unit? target) =>
        Unit.IsUnitAlive(target) && GetHorizontalDistance(target) <= randomizedAttackRange;

    public float GetHorizontalDistance(Unit other) => Math.Abs(other.Position.X - Unit.Position.X);

    /// <summary>Starts an attack unless the cooldown is still running. Without a weapon holder it lands at once.</summary>
    public void AttackTarget(Unit target)
    {
        if (Time.Now - lastAttackTime < attackCooldown)
            return;

        currentTarget = new UnitLife(target);
        lastAttackTime = Time.Now;
        if (weaponHolder is null)
            target.TakeDamage(AttackDamage);
        else
            weaponHolder.PlayAttackAnimation(onMeleeAttack);
    }

    public void OnMeleeAttackEvent()
    {
        if (weaponHolder?.CurrentWeapon is not null)
            currentTarget.Living?.TakeDamage(AttackDamage);
    }

    protected override void OnCreate()
    {
        weaponHolder = GetComponent<WeaponHolder>();
        weaponHolder?.OwnerUnit = Unit;
    }

    protected override void OnEnable() => LastTarget = null;

    protected override void Update()
    {
        if (!GameStateManager.Me.IsBattleActive || FindClosestTarget() is not { } target)
            return;

        if (IsTargetInRange(target))
        {
            Unit.StopMoving();
            AttackTarget(target);
        }
        else
        {
            Unit.StartMoving();
            Unit.MoveTowardsTarget(target);
        }
    }
}
