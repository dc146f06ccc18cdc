using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Owns all that stands on the lane: both bases, the units of both sides and the marks of the fallen.</summary>
public sealed partial class UnitManager : Singleton<UnitManager>
{
    public const float SEPARATION_RADIUS = 0.4f;

    private const string DEATH_MARK_PREFAB_KEY = "Vfx/DeathMark";

    private readonly Lane lane = new();
    private readonly List<SceneObject> activeDeathMarks = [];

    // Counts the tear-downs. What was asked of the pool before the last one goes straight back when it arrives.
    private int generation;

    /// <summary>In order of arrival, the base included.</summary>
    public IReadOnlyList<Unit> PlayerUnits => lane.UnitsOf(UnitFaction.Player);

    /// <summary>In order of arrival, the base included.</summary>
    public IReadOnlyList<Unit> EnemyUnits => lane.UnitsOf(UnitFaction.Enemy);

    protected override int UpdateOrder => BattleOrder.Flocking;

    /// <summary>The opponent nearest to a unit along the lane, or the opposing base when no opponent is left.</summary>
    public Unit? FindClosestOpponent(Unit unit)
    {
        var opponents = unit.Faction == UnitFaction.Player ? UnitFaction.Enemy : UnitFaction.Player;
        return lane.NearestFighter(opponents, unit.Position.X) ?? BaseOf(opponents);
    }

    public void OnUnitDeath(Unit unit)
    {
        if (!unit.Exists())
            return;

        if (!unit.IsBase)
        {
            SpawnDeathMarkAtPosition(unit.Position).Forget();
            if (unit.Faction == UnitFaction.Enemy)
                DailyGoalManager.Me.OnEnemyDefeated();
        }

        lane.Remove(unit);
        ObjectPoolManager.Me.ReturnToPool(unit.SceneObject);
    }

    /// <summary>Takes a side's units off the lane, without coins or death effects.</summary>
    public void KillAllRemainingUnits(UnitFaction faction)
    {
        var units = lane.UnitsOf(faction);
        for (int i = units.Count - 1; i >= 0; i--)
        {
            if (!units[i].IsBase && Unit.IsUnitAlive(units[i]))
                OnUnitDeath(units[i]);
        }
    }

    public void Unload()
    {
        generation++;
        foreach (var each in activeDeathMarks.Concat(PlayerUnits.Concat(EnemyUnits).Select(static unit => unit.SceneObject)))
            ObjectPoolManager.Me.ReturnToPool(each);

        activeDeathMarks.Clear();
        lane.Clear();
        ResetBases();
        IsLoadingBases = false;
    }

    protected override void Update()
    {
        lane.UpdateFlockingBehavior(SEPARATION_RADIUS);
        CheckDeathMarks();
    }

    protected override void OnInstanceDestroyed() => ResetBases();

    private async Task SpawnDeathMarkAtPosition(Vector3 position)
    {
        int askedIn = generation;
        if (await ObjectPoolManager.Me.GetFromPool(DEATH_MARK_PREFAB_KEY) is not { } mark)
            return;

        if (askedIn != generation)
        {
            ObjectPoolManager.Me.ReturnToPool(mark);
            return;
        }

        mark.Position = position;
        mark.Active = true;
        activeDeathMarks.Add(mark);
    }

    private void CheckDeathMarks()
    {
        for (int i = activeDeathMarks.Count - 1; i >= 0; i--)
        {
            var mark = activeDeathMarks[i];
            if (mark.IsActiveInScene)
                continue;

            activeDeathMarks.RemoveAt(i);
            ObjectPoolManager.Me.ReturnToPool(mark);
        }
    }
}
