/*
 * Puts up the player's base and then the enemy's, each fetched from the pool without blocking the
 * caller. Every wait is guarded by the generation number: it is noted beforehand, and if it
 * differs afterwards the building goes back to the pool and the rest of that load is dropped. A
 * base that arrives in time is placed, recorded in its static property, initialized and added to
 * the lane.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

// The two bases, which stand on the level's anchors.
public sealed partial class UnitManager
{
    public const string PlayerAnchorName = "BasePlayer";
    public const string EnemyAnchorName = "BaseEnemy";

    /// <summary>
    /// Requests are counted for each side, so that an overtaken one can tell whether a newer
    /// request for the same base has replaced it.
    /// </summary>
    private int _playerBaseSpawnCounter;
    private int _enemyBaseSpawnCounter;

    public static Unit? PlayerBase { get; private set; }

    public static Unit? EnemyBase { get; private set; }

    /// <summary>
    /// Ask this before MissingBaseAddress, which names the enemy base's template even when both are
    /// standing.
    /// </summary>
    public bool HasLoadedBases => PlayerBase.Exists() && EnemyBase.Exists();

    /// <summary>Whether the last <see cref="LoadBases"/> is still waiting for the pool.</summary>
    public bool IsLoadingBases { get; private set; }

    /// <summary>The template of the first base that is not standing.</summary>
    public string? MissingBaseAddress => (PlayerBase.Exists() ? EnemyBaseRow : PlayerBaseRow).UnitPrefab;

    private static UnitData PlayerBaseRow =>
        GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.BaseBuildingPlayer);

    private static UnitData EnemyBaseRow => GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentLevel.BaseBuildingEnemy);

    /// <summary>
    /// Goes through the usual death, so it ends the battle and does nothing when none is active.
    /// God mode does not stop it, as that is checked only when damage is taken.
    /// </summary>
    public static void DebugKillBase(UnitFaction faction) => BaseOf(faction)?.Health.Kill();

    /// <summary>Clears the lane and puts up the bases of the current level.</summary>
    public void LoadBases()
    {
        Unload();
        InitializeBases().Forget();
    }

    private static Unit? BaseOf(UnitFaction faction) => faction switch
    {
        UnitFaction.Player => PlayerBase,
        UnitFaction.Enemy => EnemyBase,
        _ => null,
    };

    /// <summary>
    /// Lets go of the references only; the objects themselves are not touched here.
    /// </summary>
    private static void ResetBases() => PlayerBase = EnemyBase = null;

    private static Vector3 PrepareAnchor(SceneObject level, string name)
    {
        var anchor = Utils.FindSingleDepth(level, name)
            ?? throw new InvalidOperationException($"The level '{level.Name}' has no anchor '{name}'.");

        // An anchor may hold a stand-in for its base.
        if (anchor.Children is [var standIn, ..])
            standIn.Active = false;
        return anchor.Position;
    }

    private async Task InitializeBases()
    {
        if (LevelManager.Me.LevelObject is not { IsDestroyed: false } level)
        {
            Log.Error("Cannot initialize bases: level object is null!");
            return;
        }

        // Anchors and rows are read before the first wait, so both bases belong to the same level
        // even if the current one changes meanwhile. A missing anchor throws here, before the
        // loading flag is set.
        var (playerPosition, enemyPosition) = (PrepareAnchor(level, PlayerAnchorName), PrepareAnchor(level, EnemyAnchorName));
        var (playerRow, enemyRow) = (PlayerBaseRow, EnemyBaseRow);
        int askedIn = generation;
        IsLoadingBases = true;

        await SpawnBaseBuilding(playerRow, isPlayer: true, playerPosition);
        if (askedIn == generation)
            await SpawnBaseBuilding(enemyRow, isPlayer: false, enemyPosition);
        // An overtaken load must leave the flag alone, or it would report the end of a newer load
        // that is still waiting.
        if (askedIn == generation)
            IsLoadingBases = false;
    }

    private async Task SpawnBaseBuilding(UnitData unitData, bool isPlayer, Vector3 position)
    {
        int request = isPlayer ? ++_playerBaseSpawnCounter : ++_enemyBaseSpawnCounter;
        int askedIn = generation;
        var building = await ObjectPoolManager.Me.GetFromPool(unitData.UnitPrefab ?? "");

        if (askedIn != generation)
        {
            // The counter decides only whether an error is logged; the late building is returned
            // either way.
            if (request != (isPlayer ? _playerBaseSpawnCounter : _enemyBaseSpawnCounter))
                Log.Error($"A newer {SideWord(isPlayer)} base spawn request was made. Cancelling this one.");
            ObjectPoolManager.Me.ReturnToPool(building);
        }
        else if (building is null)
        {
            Log.Error($"Failed to get base building from pool or load from addressables: {unitData.UnitPrefab}");
        }
        else if (Place(building, position) is { } unit)
        {
            RaiseBase(unit, isPlayer, unitData);
        }
    }

    private void RaiseBase(Unit unit, bool isPlayer, UnitData unitData)
    {
        // Checked before anything is recorded, so a wrong template leaves the side without a base
        // and off the lane.
        if (!unit.IsBase)
        {
            Log.Error("Spawned unit prefab is not a base building");
            ObjectPoolManager.Me.ReturnToPool(unit.SceneObject);
            return;
        }

        if (isPlayer)
            PlayerBase = unit;
        else
            EnemyBase = unit;
        // This must precede the lane, which files a unit by its Faction. Added earlier, a base
        // would be filed under the side of its object's last life, or under the player's if it had
        // none.
        unit.Initialize(isPlayer, unitData);
        lane.Add(unit);
    }
}
