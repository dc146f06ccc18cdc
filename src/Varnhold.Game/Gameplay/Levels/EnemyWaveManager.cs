/*
 * Reads the saved level's wave ids into a list and spawns their enemies over time. StartBattle
 * fills the list and starts the first wave; each wave's routine starts the next when it ends,
 * until the list runs out. The index and the active flag, shared by these steps, keep two waves
 * from overlapping. The battlefield must be loaded before StartBattle is called.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Plays the enemy's script for a battle: the level's waves, once each and one after another.</summary>
public sealed class EnemyWaveManager : Singleton<EnemyWaveManager>
{
    private List<WaveData> waves = [];
    private int currentWaveIndex = -1;
    private bool isWaveActive;

    public required UnitManager unitManager { get; init; }

    public void Initialize() => Unload();

    public void Unload()
    {
        // A stopped routine never reaches the line that clears isWaveActive, so the flag is reset
        // here; left set, it would block the next battle's first wave.
        StopAllRoutines();
        waves = [];
        currentWaveIndex = -1;
        isWaveActive = false;
    }

    public void StartBattle()
    {
        if (!LevelManager.Me.IsLevelObjectLoaded)
        {
            Log.Error("Level is not loaded!");
            return;
        }

        var tables = GameDataManager.Me;
        string? levelId = tables.GetLevelIdForLevelNumber(DataManager.Me.GetCurrentLevel(), LevelManager.Me.CurrentWorld);
        var level = tables.GetLevelById(levelId);
        Unload();
        // A level without wave ids yields an empty battle, and an unknown id is logged and skipped
        // while the rest still play.
        foreach (string waveId in level.WaveIds ?? [])
        {
            if (tables.GetWaveById(waveId) is { Id.Length: > 0 } wave)
                waves.Add(wave);
            else
                Log.Error($"No wave found with id '{waveId}' in level {level.Id}");
        }

        StartNextWave(level);
    }

    /// <summary>Does nothing while a wave runs, or after the last.</summary>
    public void StartNextWave(LevelData levelData)
    {
        // The index starts at -1, so the first call plays wave 0. With three waves it stops at 2,
        // since 3 < 3 fails.
        if (!isWaveActive && currentWaveIndex + 1 < waves.Count)
            StartRoutine(SpawnWave(waves[++currentWaveIndex], levelData));
    }

    private IEnumerator<Wait> SpawnWave(WaveData wave, LevelData levelData)
    {
        isWaveActive = true;
        yield return Wait.Seconds(wave.WaveDelay);

        foreach (string waveletId in wave.WaveletIds ?? [])
        {
            var wavelet = GameDataManager.Me.GetWaveletById(waveletId);
            // Delays add up: a wave delay of 5, a wavelet delay of 2 and a spawn delay of 1 bring
            // the first enemy after 8 seconds.
            yield return Wait.Seconds(wavelet.WaveletDelay);

            if (wavelet.EnemyInfoList is not { Count: > 0 } enemies)
            {
                Log.Error($"No enemies found for wavelet {waveletId}");
                continue;
            }

            foreach (var enemy in enemies)
            {
                yield return Wait.Seconds(enemy.SpawnDelay);
                string? unitId = LevelManager.GetUnitIdForType(levelData, enemy.UnitType);
                unitManager.SpawnEnemyUnit(GameDataManager.Me.GetUnitById(unitId));
            }
        }

        // Cleared before the next call, which would otherwise be refused by its own guard.
        isWaveActive = false;
        StartNextWave(levelData);
    }
}
