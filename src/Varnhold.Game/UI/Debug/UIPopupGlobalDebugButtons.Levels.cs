/*
 * Moves four level counters of DataManager by hand. The buttons use Step, which works out a target
 * from the present value, or go straight to Set, which writes the target and reads it back to
 * learn whether it was accepted. The counters limit one another, so the order of writes matters
 * when the max level falls. Evolving has no target, so Evolve compares the player level before and
 * after.
 */
using System.Globalization;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    /// <summary>
    /// Built anew at each use, so its delegates belong to the DataManager that is current at the
    /// click.
    /// </summary>
    private static LevelCounter MaxLevel => new("Max level", Data.GetMaxLevelReached, Data.SetMaxLevelReached);

    private static LevelCounter PlayerLevel => new("Player level", Data.GetPlayerUnitLevel, Data.SetPlayerUnitLevel);

    private static LevelCounter CurrentLevel => new("Current level", Data.GetCurrentLevel, Data.SetCurrentLevel);

    private static LevelCounter CurrentLevelMax => new("Current level max", Data.GetCurrentLevelMax, Data.SetCurrentLevelMax);

    public void ButtonMaxLevel1Clicked() => Set(MaxLevel, 1, "Max level set to 1");

    public void ButtonMaxLevel2Clicked() => Set(MaxLevel, 2, "Max level set to 2");

    public void ButtonMaxLevelPlusOneClicked() => Step(MaxLevel, +1, "Max level increased to {0}");

    public void ButtonMaxLevelMinusOneClicked()
    {
        // The same target that Step works out below, as the max level itself is written last: 5
        // gives 4, and 1 stays 1.
        int level = Math.Max(Data.GetMaxLevelReached() - 1, 1);
        // Counters above the target come down first, because a setter refuses what the others rule
        // out. With a player level of 5, lowering the max level to 4 could otherwise be refused.
        if (Data.GetPlayerUnitLevel() > level)
            Data.SetPlayerUnitLevel(level);
        // One of the two above the target sends both to it: with a target of 4, a current level of
        // 2 and a current max of 5 are both set to 4.
        if (Data.GetCurrentLevel() > level || Data.GetCurrentLevelMax() > level)
        {
            Data.SetCurrentLevel(level);
            Data.SetCurrentLevelMax(level);
        }

        Step(MaxLevel, -1, "Max level decreased to {0}");
    }

    public void ButtonPlayerLevel1Clicked() => Set(PlayerLevel, 1, "Player level set to 1");

    public void ButtonPlayerLevel2Clicked() => Set(PlayerLevel, 2, "Player level set to 2");

    public void ButtonPlayerLevelPlusOneClicked() => Step(PlayerLevel, +1, "Player level increased to {0}");

    public void ButtonPlayerLevelMinusOneClicked() => Step(PlayerLevel, -1, "Player level decreased to {0}");

    public void ButtonCurrentLevel1Clicked() => Set(CurrentLevel, 1, "Current level set to 1");

    public void ButtonCurrentLevel2Clicked() => Set(CurrentLevel, 2, "Current level set to 2");

    public void ButtonCurrentLevelPlusOneClicked() => Step(CurrentLevel, +1, "Current level increased to {0}");

    public void ButtonCurrentLevelMinusOneClicked() => Step(CurrentLevel, -1, "Current level decreased to {0}");

    public void ButtonCurrentLevelMax1Clicked() => Set(CurrentLevelMax, 1, "Current level max set to 1");

    public void ButtonCurrentLevelMax2Clicked() => Set(CurrentLevelMax, 2, "Current level max set to 2");

    public void ButtonCurrentLevelMaxPlusOneClicked() => Step(CurrentLevelMax, +1, "Current level max increased to {0}");

    public void ButtonCurrentLevelMaxMinusOneClicked() => Step(CurrentLevelMax, -1, "Current level max decreased to {0}");

    public void ButtonEvolveClicked() => Evolve(Data.EvolvePlayerUnits, "Player units evolved");

    public void ButtonForceEvolveClicked() => Evolve(Data.DebugForceEvolvePlayerUnits, "Player units force evolved");

    public void ButtonGoToNextWorldClicked()
    {
        GameManager.Me.GoToNextWorld();
        Report("Going to next world");
    }

    private void Step(LevelCounter counter, int step, string reportFormat)
    {
        // Only the floor of 1 is kept here, so a step down from 1 writes 1 again; an upper limit
        // is left to the setter.
        int level = Math.Max(counter.Read() + step, 1);
        Set(counter, level, string.Format(CultureInfo.InvariantCulture, reportFormat, level));
    }

    private void Set(LevelCounter counter, int level, string report)
    {
        counter.Write(level);
        // The setter returns nothing, so the value read back decides: if 6 was asked for and 5
        // comes back, the report says that the counter stays at 5.
        int result = counter.Read();
        Report(result == level ? report : $"{counter.Name} stays at {result}: {level} was refused");
    }

    private void Evolve(Action evolve, string report)
    {
        int rank = Data.GetPlayerUnitLevel();
        evolve();
        // Only a rise counts as success: 3 to 4 gives the report, 3 to 3 the refusal.
        Report(Data.GetPlayerUnitLevel() > rank ? report : $"Player level stays at {rank}: evolving was refused");
    }

    /// <summary>One of the record's level counters, whose setter refuses what the other counters rule out.</summary>
    private readonly record struct LevelCounter(string Name, Func<int> Read, Action<int> Write);
}
