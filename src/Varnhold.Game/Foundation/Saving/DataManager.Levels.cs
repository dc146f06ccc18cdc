/*
 * Guards the level counters of the live record, whose limits depend on each other. A setter asks
 * Accepts whether the new level fits the other counters; a refusal is logged and leaves the record
 * unchanged, while an accepted level is stored and a save scheduled. Order therefore matters:
 * raise the max level reached before the counters below it, and lower those before it.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    internal const int LastWorld = 1000;

    private static Counter LevelsPerWorld => new("max level per world", C.MAX_LEVEL_PER_WORLD);

    private Counter MaxLevelReached => new("max level reached", gameData.maxLevelReached);

    private Counter MaxLevelWon => new("max level won", gameData.maxLevelWon);

    private Counter PlayerUnitLevel => new("player unit level", gameData.playerUnitLevel);

    private Counter CurrentLevel => new("current level", gameData.currentLevel);

    private Counter CurrentLevelMax => new("current level max", gameData.currentLevelMax);

    public int GetCurrentWorld() => gameData.currentWorld;

    public int GetMaxLevelReached() => gameData.maxLevelReached;

    public int GetMaxLevelWon() => gameData.maxLevelWon;

    public int GetPlayerUnitLevel() => gameData.playerUnitLevel;

    public int GetCurrentLevel() => gameData.currentLevel;

    public int GetCurrentLevelMax() => gameData.currentLevelMax;

    public void SetMaxLevelReached(int level)
    {
        // From below, only max level won is checked. A caller that lowers this must bring the
        // current levels and the unit level down itself, as GoToNextWorld does.
        if (!Accepts(MaxLevelReached, level, atMost: [LevelsPerWorld], atLeast: MaxLevelWon))
            return;

        gameData.maxLevelReached = Math.Max(1, level);
        ScheduleSave();
    }

    public void SetMaxLevelWon(int level)
    {
        if (!Accepts(MaxLevelWon, level, atMost: [LevelsPerWorld, MaxLevelReached]))
            return;

        gameData.maxLevelWon = Math.Max(0, level);
        ScheduleSave();
    }

    public void SetPlayerUnitLevel(int level)
    {
        if (!Accepts(PlayerUnitLevel, level, atMost: [LevelsPerWorld, MaxLevelReached]))
            return;

        // A level too low is not refused: -3 passes the ceilings and is stored as 1.
        gameData.playerUnitLevel = Math.Max(1, level);
        ScheduleSave();
    }

    public void SetCurrentLevel(int level)
    {
        if (!Accepts(CurrentLevel, level, atMost: [LevelsPerWorld, CurrentLevelMax, MaxLevelReached]))
            return;

        gameData.currentLevel = Math.Max(1, level);
        ScheduleSave();
    }

    public void SetCurrentLevelMax(int level)
    {
        // The current level must come down first: with it at 4, a max of 3 is refused.
        if (!Accepts(CurrentLevelMax, level, atMost: [LevelsPerWorld, MaxLevelReached], atLeast: CurrentLevel))
            return;

        gameData.currentLevelMax = Math.Max(1, level);
        ScheduleSave();
    }

    internal void SetCurrentWorld(int world)
    {
        // A world out of range is clamped without a log, so the step after world 1000 stays there.
        gameData.currentWorld = Math.Clamp(world, 1, LastWorld);
        ScheduleSave();
    }

    /// <summary>Whether a counter may take a level. The first limit that it breaks is logged.</summary>
    private static bool Accepts(Counter counter, int level, ReadOnlySpan<Counter> atMost, Counter? atLeast = null)
    {
        foreach (var ceiling in atMost)
        {
            if (level > ceiling.Value)
                return Refuse(ceiling);
        }

        // Without a floor, passing the ceilings is enough.
        return atLeast is not { } floor || level >= floor.Value || Refuse(floor);

        bool Refuse(Counter limit)
        {
            Log.Error($"Cannot set {counter.Name} to {level} - {limit.Name} is {limit.Value}");
            return false;
        }
    }

    /// <summary>
    /// Pairs a value with the name that the log gives it.
    /// </summary>
    private readonly record struct Counter(string Name, int Value);
}
