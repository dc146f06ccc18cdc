/*
 * Ties the components of one fighter or base together and starts each of its lives. The object can
 * be spawned repeatedly: OnCreate finds the parts once, while Initialize counts a new life, sets
 * side and row, and hands the starting health and attack to the components. Movement and damage
 * calls are passed straight on to them. Facing is kept as the sign of the horizontal scale, which
 * the health bar has to follow.
 */
using System.Diagnostics.CodeAnalysis;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>The hub of a unit or a base: its row, side and facing, and the components beside it that make it act.</summary>
public sealed class Unit : Component
{
    private const float SecondWorldMultiplier = 1.02f;
    private const float MultiplierPerWorld = 1.2f;

    private Facings facing = Facings.Right;

    /// <summary>Raised when a life begins, once the side is known.</summary>
    public event Action? Initialized;

    public UnitData UnitData { get; set; }

    public bool IsBase { get; init; }

    public UnitFaction Faction { get; private set; }

    /// <summary>How many times this object has been spawned; see <see cref="UnitLife"/>.</summary>
    public int LifeNumber { get; private set; }

    public double spawnedTime { get; set; }

    public UnitHealth Health => field ??= RequireComponent<UnitHealth>();

    public UnitMovement Movement => field ??= RequireComponent<UnitMovement>();

    public UnitView View => field ??= RequireComponent<UnitView>();

    /// <summary>Null for what never attacks.</summary>
    public UnitCombat? Combat { get; private set; }

    public bool IsDead => Health.IsDead;

    public Vector3 Position => SceneObject.Position;

    public Facings Facing
    {
        get => facing;
        set
        {
            // The sign of the scale is compared, not the field, and a scale of zero counts as
            // right.
            if (value == (SceneObject.LocalScale.X >= 0 ? Facings.Right : Facings.Left))
                return;

            facing = value;
            UpdateFacing();
        }
    }

    public int FacingInt => (int)facing;

    /// <summary>
    /// An object that is switched off counts as not alive, whatever health it has left. Null is
    /// allowed and gives false.
    /// </summary>
    public static bool IsUnitAlive([NotNullWhen(true)] Unit? unit) =>
        unit is { SceneObject.IsActiveInScene: true, IsDead: false };

    /// <summary>The factor on the enemies' health and attack, to two decimals. It is infinite from world 464 on.</summary>
    public static float GetEnemyMultiplierForWorld(int worldNumber) => worldNumber switch
    {
        < 2 => 1,
        2 => SecondWorldMultiplier,
        _ => MathF.Round(MathF.Pow(MultiplierPerWorld, worldNumber - 2) * 100) / 100,
    };

    /// <summary>Begins a new life.</summary>
    public void Initialize(bool isPlayer, UnitData unitData)
    {
        // Counting comes first, so that a UnitLife taken in the previous life no longer matches
        // while the new one is set up.
        LifeNumber++;
        UnitData = unitData;
        Faction = isPlayer ? UnitFaction.Player : UnitFaction.Enemy;

        // The strength depends on the side and the row, so both must be set before this.
        var (health, attack) = StartingStrength();
        Health.Initialize(health);
        Movement.Initialize(IsBase);
        View.Initialize(this);
        Facing = isPlayer ? Facings.Right : Facings.Left;
        // The setter returns early when the scale already has the right sign, so this call makes
        // sure that the health bar is turned as well.
        UpdateFacing();
        // Combat is looked up in OnCreate, so that must have run by now or the attack is passed to
        // nobody.
        Combat?.Initialize(attack);
        Initialized?.Invoke();
    }

    public void MoveTowardsTarget(Unit target) => Movement.MoveTowardsTarget(target);

    public void StartMoving() => Movement.StartMoving();

    public void StopMoving() => Movement.StopMoving();

    public void TakeDamage(double damage) => Health.TakeDamage(damage);

    public void UpdateFacing()
    {
        var scale = SceneObject.LocalScale;
        // Taking the absolute value first keeps the figure's size and lets this run repeatedly
        // without flipping it back.
        SceneObject.LocalScale = scale with { X = Math.Abs(scale.X) * FacingInt };
        Health.HealthBar?.AdjustFacing(FacingInt);
    }

    protected override void OnCreate()
    {
        View.Configure();
        Combat = GetComponent<UnitCombat>();
    }

    protected override void OnEnable()
    {
        spawnedTime = Time.Now;
        View.Reset();
    }

    protected override void LateUpdate() => View.UpdateView();

    private (double Health, double Attack) StartingStrength()
    {
        // Enemy bases are scaled like enemy units, and neither cards nor settings touch them. In
        // world 4 the factor is 1.2 squared, 1.44, so a row with 100 health starts with about 144.
        if (Faction == UnitFaction.Enemy)
        {
            double factor = GetEnemyMultiplierForWorld(DataManager.Me.GetCurrentWorld());
            return (UnitData.Health * factor, UnitData.Attack * factor);
        }

        // The player's base takes its health from the saved data instead of its row, and its
        // attack stays unscaled.
        if (IsBase)
            return (DataManager.Me.GetBaseHp(), UnitData.Attack);

        // The factors multiply: a card total of 1.5 with an enabled setting of 2 gives 3 times the
        // row's value. A setting that is off leaves the card total alone.
        var (cards, switches) = (CardManager.Me, SettingsManager.Me);
        double healthFactor = cards.TotalHealthMultiplier;
        double attackFactor = cards.TotalAttackMultiplier;
        if (switches.UnitHealthMultiplierEnabled)
            healthFactor *= switches.UnitHealthMultiplier;
        if (switches.UnitAttackMultiplierEnabled)
            attackFactor *= switches.UnitAttackMultiplier;
        return (UnitData.Health * healthFactor, UnitData.Attack * attackFactor);
    }
}
