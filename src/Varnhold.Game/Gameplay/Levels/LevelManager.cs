/*
 * Looks up the world and level rows for the saved progress and keeps one battlefield object, taken
 * from the pool and returned to it. Calls go in order: LoadWorld, then LoadLevelData, which also
 * loads the player's line-up, then CreateLevelAsync; the later steps log an error and stop if an
 * earlier one has not succeeded. Loading is asynchronous, so callers watch IsCreatingLevel and
 * then check IsLevelObjectLoaded. A request counter tells a late arrival that it is no longer
 * wanted. LoadWorld also starts a background routine that preloads the world's units.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Turns the saved progress into the rows that a battle is built from, and builds the battlefield.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    private const double PreloadPause = 0.1;

    /// <summary>
    /// Holds rows by level id, for the world named in _lastLoadedWorldId only.
    /// </summary>
    private readonly Dictionary<string, LevelData> _levelDataCache = [];
    private string _lastLoadedWorldId = "";
    /// <summary>
    /// Number of the newest CreateLevelAsync request. A load that finds a higher number than its
    /// own has been overtaken.
    /// </summary>
    private int _levelCreationCounter;
    private Routine? preloadRoutine;

    public bool IsInitialized { get; private set; }

    public bool IsWorldLoaded { get; private set; }

    public bool IsLevelLoaded { get; private set; }

    public WorldData CurrentWorld { get; private set; }

    /// <summary>The level being fought: the enemy's units, base and waves, and the battlefield.</summary>
    public LevelData CurrentLevel { get; private set; }

    /// <summary>The player's line-up: the units and the base of the level that the player has evolved to.</summary>
    public LevelData CurrentPlayerUnitLevel { get; private set; }

    public SceneObject? LevelObject { get; private set; }

    public bool IsLevelObjectLoaded => LevelObject.Exists();

    /// <summary>Whether the last <see cref="CreateLevelAsync"/> is still waiting for the pool.</summary>
    public bool IsCreatingLevel { get; private set; }

    /// <summary>
    /// Types 3 and 2 have their own units; every other number, 1 and unknown ones included, falls
    /// to UnitA.
    /// </summary>
    public static string? GetUnitIdForType(LevelData levelData, int unitType) => unitType switch
    {
        3 => levelData.UnitC,
        2 => levelData.UnitB,
        _ => levelData.UnitA,
    };

    /// <summary>
    /// Empties the cache but leaves the current rows and the battlefield as they are; new rows come
    /// with the next LoadWorld and LoadLevelData.
    /// </summary>
    public void Initialize()
    {
        ClearDictionaries();
        IsInitialized = true;
    }

    public void LoadWorld()
    {
        // The saved world number is first mapped to one that the tables know, and that mapped
        // number also goes to the preload.
        int worldNumber = GameDataManager.GetTableWorldNumber(DataManager.Me.GetCurrentWorld());
        CurrentWorld = GameDataManager.Me.GetWorldById(GameDataManager.GetWorldIdForWorldNumber(worldNumber));
        if (CurrentWorld.id is not { Length: > 0 } worldId)
        {
            Log.Error("No world data found!");
            return;
        }

        if (_lastLoadedWorldId != worldId)
        {
            _levelDataCache.Clear();
            _lastLoadedWorldId = worldId;
        }

        // Loading a world again, as each return to the menu does, would otherwise leave two
        // preloads running side by side.
        preloadRoutine?.Stop();
        preloadRoutine = StartRoutine(PreloadUnitsForWorld(worldNumber));
        IsWorldLoaded = true;
    }

    public void LoadLevelData()
    {
        if (!IsWorldLoaded)
        {
            Log.Error("World not loaded!");
            return;
        }

        string? levelId = LevelIdOf(DataManager.Me.GetCurrentLevel());
        CurrentLevel = FindLevel(levelId);
        if (string.IsNullOrEmpty(CurrentLevel.Id))
        {
            Log.Error($"Level data not found for level {levelId}!");
            return;
        }

        LoadPlayerLevelData();
        IsLevelLoaded = true;
    }

    /// <summary>
    /// The player's units come from their own saved level number, which may differ from the level
    /// being fought, but are looked up in the same current world.
    /// </summary>
    public void LoadPlayerLevelData()
    {
        int levelNumber = DataManager.Me.GetPlayerUnitLevel();
        CurrentPlayerUnitLevel = FindLevel(LevelIdOf(levelNumber));
        if (string.IsNullOrEmpty(CurrentPlayerUnitLevel.Id))
            Log.Error($"Player unit level data not found for level {levelNumber}!");
    }

    /// <summary>Replaces the battlefield with the current level's. Of overlapping requests, the last one wins.</summary>
    public void CreateLevelAsync()
    {
        if (!IsWorldLoaded || !IsLevelLoaded)
        {
            Log.Error("World or level not loaded!");
            return;
        }

        // The old battlefield goes back at once, so IsLevelObjectLoaded is false until the new one
        // arrives. That lets a waiting caller tell success from failure.
        Unload();
        CreateLevel(CurrentLevel.LevelPrefab, ++_levelCreationCounter).Forget();
    }

    /// <summary>Puts up the current level in place of the one shown, once loaded, so that the lane is never bare.</summary>
    public async Task SwapLevelObject()
    {
        // Remembered before the wait, to be compared with what is current when the object arrives.
        var (address, request) = (CurrentLevel.LevelPrefab, _levelCreationCounter);
        var level = await ObjectPoolManager.Me.GetFromPool(address ?? "");
        if (level is null)
            return;

        // The new object is used only if the level still has this prefab, no CreateLevelAsync came
        // in between and a battlefield still stands. Otherwise the new object goes back to the
        // pool and LevelObject is left alone.
        bool isWanted = address == CurrentLevel.LevelPrefab && request == _levelCreationCounter && IsLevelObjectLoaded;
        ObjectPoolManager.Me.ReturnToPool(isWanted ? LevelObject : level);
        if (isWanted)
            LevelObject = level;
    }

    public void Unload()
    {
        if (LevelObject.Exists())
            ObjectPoolManager.Me.ReturnToPool(LevelObject);
        // Also makes a SwapLevelObject still waiting for the pool hand its object back, as there
        // is nothing left to replace.
        LevelObject = null;
    }

    private void ClearDictionaries()
    {
        _levelDataCache.Clear();
        _lastLoadedWorldId = "";
    }

    private string? LevelIdOf(int levelNumber) => GameDataManager.Me.GetLevelIdForLevelNumber(levelNumber, CurrentWorld);

    /// <summary>
    /// Only rows that were found are cached. A missing level gives a row with an empty Id, which
    /// callers must check, and is looked up again next time.
    /// </summary>
    private LevelData FindLevel(string? levelId)
    {
        if (levelId is not null && _levelDataCache.TryGetValue(levelId, out var known))
            return known;

        var level = GameDataManager.Me.GetLevelById(levelId);
        if (!string.IsNullOrEmpty(level.Id))
            _levelDataCache[level.Id] = level;
        return level;
    }

    private async Task CreateLevel(string? address, int request)
    {
        // Runs before the first await, so the flag is already set when CreateLevelAsync returns
        // and a caller can start polling at once.
        IsCreatingLevel = true;
        try
        {
            var level = await ObjectPoolManager.Me.GetFromPool(address ?? "");
            // If request 4 is still loading when request 5 is made, 4 finds the counter at 5 and
            // returns its object instead of replacing the newer level.
            if (request != _levelCreationCounter)
            {
                Log.Error("A newer level creation request was made. Cancelling this one.");
                ObjectPoolManager.Me.ReturnToPool(level);
            }
            else if (level is null)
            {
                Log.Error($"Failed to load prefab with addressable key: {address}");
            }
            else
            {
                (level.Position, level.Rotation) = (Vector3.Zero, 0);
                LevelObject = level;
            }
        }
        catch (Exception failure)
        {
            // The failure ends here as a log entry with LevelObject unset, which GameStateManager
            // takes as a failed load and answers by asking again.
            Log.Error($"Error loading prefab with addressable key {address}: {failure.Message}");
        }

        // An overtaken request leaves the flag alone, or it would end the wait for the newer one
        // too early.
        if (request == _levelCreationCounter)
            IsCreatingLevel = false;
    }

    /// <summary>Warms the pool with the world's units and bases, a level at a time.</summary>
    private IEnumerator<Wait> PreloadUnitsForWorld(int worldNumber)
    {
        var tables = GameDataManager.Me;
        var seen = new HashSet<string>();
        for (int levelNumber = 1; levelNumber <= C.MAX_LEVEL_PER_WORLD; levelNumber++)
        {
            var level = tables.GetLevelById(LevelIdOf(levelNumber));
            // Spreads the loading over time, so that the requests for all levels do not start in
            // the same frame.
            yield return Wait.Seconds(PreloadPause);

            string?[] unitIds = [level.BaseBuildingPlayer, level.BaseBuildingEnemy, level.UnitA, level.UnitB, level.UnitC];
            foreach (var unit in unitIds.Select(tables.GetUnitById))
            {
                // Levels may share units; each prefab is requested once, together with the
                // portrait of the first unit that uses it.
                if (string.IsNullOrEmpty(unit.UnitPrefab) || !seen.Add(unit.UnitPrefab))
                    continue;

                ObjectPoolManager.Me.Preload(unit.UnitPrefab).Forget();
                ObjectPoolManager.Me.Preload(unit.PortraitPrefabAddress).Forget();
            }
        }

        Log.Info($"Preloaded {seen.Count} unique unit addressable keys for world {worldNumber}");
    }
}
