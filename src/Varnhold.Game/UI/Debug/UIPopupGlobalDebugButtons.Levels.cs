using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    private static LevelCounter MaxLevel => new("Max level", Data.GetMaxLevelReached, Data.SetMaxLevelReached);

    private static LevelCounter PlayerLevel => new("Player level", Data.GetPlayerUnitLevel, Data.SetPlayerUnitLevel);

    private static LevelCounter CurrentLevel => new("Current level", Data.GetCurrentLevel, Data.SetCurrentLevel);

    private static LevelCounter CurrentLevelMax => new("Current level max", Data.GetCurrentLevelMax, Data.SetCurrentLevelMax);

    public void ButtonMaxLevel1Clicked() => Set(MaxLevel, 1);

    public void ButtonMaxLevel2Clicked() => Set(MaxLevel, 2);

    public void ButtonMaxLevelPlusOneClicked() => Increase(MaxLevel);

    public void ButtonMaxLevelMinusOneClicked()
    {
        int level = Math.Max(Data.GetMaxLevelReached() - 1, 1);
        if (Data.GetPlayerUnitLevel() > level)
            Data.SetPlayerUnitLevel(level);
        if (Data.GetCurrentLevel() > level || Data.GetCurrentLevelMax() > level)
        {
            Data.SetCurrentLevel(level);
            Data.SetCurrentLevelMax(level);
        }

        Decrease(MaxLevel);
    }

    public void ButtonPlayerLevel1Clicked() => Set(PlayerLevel, 1);

    public void ButtonPlayerLevel2Clicked() => Set(PlayerLevel, 2);

    public void ButtonPlayerLevelPlusOneClicked() => Increase(PlayerLevel);

    public void ButtonPlayerLevelMinusOneClicked() => Decrease(PlayerLevel);

    public void ButtonCurrentLevel1Clicked() => Set(CurrentLevel, 1);

    public void ButtonCurrentLevel2Clicked() => Set(CurrentLevel, 2);

    public void ButtonCurrentLevelPlusOneClicked() => Increase(CurrentLevel);

    public void ButtonCurrentLevelMinusOneClicked() => Decrease(CurrentLevel);

    public void ButtonCurrentLevelMax1Clicked() => Set(CurrentLevelMax, 1);

    public void ButtonCurrentLevelMax2Clicked() => Set(CurrentLevelMax, 2);

    public void ButtonCurrentLevelMaxPlusOneClicked() => Increase(CurrentLevelMax);

    public void ButtonCurrentLevelMaxMinusOneClicked() => Decrease(CurrentLevelMax);

    public void ButtonEvolveClicked() => Evolve(Data.EvolvePlayerUnits, "Player units evolved");

    public void ButtonForceEvolveClicked() => Evolve(Data.DebugForceEvolvePlayerUnits, "Player units force evolved");

    public void ButtonGoToNextWorldClicked()
    {
        GameManager.Me.GoToNextWorld();
        Report("Going to next world");
    }

    private void Increase(LevelCounter counter) => Set(counter, counter.Read() + 1, "increased");

    private void Decrease(LevelCounter counter) => Set(counter, Math.Max(counter.Read() - 1, 1), "decreased");

    private void Set(LevelCounter counter, int level, string verb = "set")
    {
        counter.Write(level);
        int result = counter.Read();
        Report(result == level ? $"{counter.Name} {verb} to {level}" : $"{counter.Name} stays at {result}: {level} was refused");
    }

    private void Evolve(Action evolve, string report)
    {
        int rank = Data.GetPlayerUnitLevel();
        evolve();
        Report(Data.GetPlayerUnitLevel() > rank ? report : $"Player level stays at {rank}: evolving was refused");
    }

    /// <summary>One of the record's level counters, whose setter refuses what the other counters rule out.</summary>
    private readonly record struct LevelCounter(string Name, Func<int> Read, Action<int> Write);
}
