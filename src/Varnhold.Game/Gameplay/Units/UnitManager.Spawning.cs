/*
 * Sends units of both sides onto the lane while a battle is active. SpawnPlayerUnit and
 * SpawnEnemyUnit start the work without waiting for it; BuyUnit wraps the player's payment and
 * refund around SpawnUnit, which waits for a pooled object and has Place check that it is a unit.
 * The lane may be torn down during that wait, so generation, which Unload raises, is noted before
 * it and compared after.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

// Sending units out from their bases.
public sealed partial class UnitManager
{
    private const float LowestSpawnOffset = -0.5f;
    private const float HighestSpawnOffset = -0.1f;

    /// <summary>Pays a unit's food and sends it out. Outside a battle nothing happens.</summary>
    public void SpawnPlayerUnit(string? unitId)
    {
        if (!GameStateManager.Me.IsBattleActive)
            return;

        var unitData = GameDataManager.Me.GetUnitById(unitId);
        if (ResourceManager.Me.CanSpendFood(unitData.FoodCost))
            BuyUnit(unitData).Forget();
        else
            Log.Error("Not enough food to spawn unit!");
    }

    public void SpawnEnemyUnit(UnitData unitData)
    {
        if (!GameStateManager.Me.IsBattleActive)
            return;

        Log.Info($"Spawning enemy unit with id: {unitData.Id}");
        SpawnUnit(unitData, isPlayer: false).Forget();
    }

    private static string SideWord(bool isPlayer) => isPlayer ? "player" : "enemy";

    /// <summary>Stands an object from the pool on the lane, or hands it back when it is no unit.</summary>
    private static Unit? Place(SceneObject spawned, Vector3 position)
    {
        spawned.Position = position;
        spawned.Active = true;
        if (spawned.GetComponent<Unit>() is { } unit)
            return unit;

        Log.Error("Spawned unit prefab does not have Unit component attached");
        ObjectPoolManager.Me.ReturnToPool(spawned);
        return null;
    }

    private async Task BuyUnit(UnitData unitData)
    {
        // Food is taken before the wait, in the same call that checked it, so a second request
        // made while the object loads sees the lower amount.
        ResourceManager.Me.SpendFood(unitData.FoodCost);
        Log.Info($"Spawning player unit with id: {unitData.Id}");
        // Decides the refund when no unit comes out: noted as 3 and still 3, the cost is given
        // back; now 4, the lane was torn down in between and nothing is refunded.
        int askedIn = generation;
        if (await SpawnUnit(unitData, isPlayer: true) is not null)
            DailyGoalManager.Me.OnUnitSpawned(unitData.Id);
        else if (askedIn == generation)
            ResourceManager.Me.AddFood(unitData.FoodCost);
    }

    private async Task<Unit?> SpawnUnit(UnitData unitData, bool isPlayer)
    {
        if ((isPlayer ? PlayerBase : EnemyBase) is not { } spawnPoint)
        {
            Log.Error($"Cannot spawn {SideWord(isPlayer)} unit: spawn point is not assigned!");
            return null;
        }

        var position = spawnPoint.Position + new Vector3(0, Rng.Range(LowestSpawnOffset, HighestSpawnOffset), 0);
        int askedIn = generation;
        if (await ObjectPoolManager.Me.GetFromPool(unitData.UnitPrefab ?? "") is not { } spawned)
        {
            Log.Error($"Failed to get unit from pool or load from addressables: {unitData.UnitPrefab}");
            return null;
        }

        // The battle may have ended while the object loaded; it then goes back to the pool before
        // it is activated or joins the lane.
        if (askedIn != generation || !GameStateManager.Me.IsBattleActive)
        {
            ObjectPoolManager.Me.ReturnToPool(spawned);
            return null;
        }

        if (Place(spawned, position) is not { } unit)
            return null;

        // The unit gets its side and data before the lane lets others find it.
        unit.Initialize(isPlayer, unitData);
        lane.Add(unit);
        return unit;
    }
}
