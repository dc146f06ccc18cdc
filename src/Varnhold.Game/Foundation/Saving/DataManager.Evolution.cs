namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    private const double FirstEvolutionCost = 2500;
    private const double EvolutionCostGrowth = 8;

    public bool HasWonFinalLevel() => gameData.maxLevelWon >= C.MAX_LEVEL_PER_WORLD;

    /// <summary>Whether the level of the player's own rank has been won, which makes the next evolution free.</summary>
    public bool HasWonCurrentLevel() => gameData.playerUnitLevel < gameData.maxLevelReached;

    /// <summary>The price of evolving without a win; -1 at the last rank.</summary>
    public double GetEvolutionCoinCost() => HasReachedFinalLevel()
        ? -1
        : Math.Round(FirstEvolutionCost * Math.Pow(EvolutionCostGrowth, gameData.playerUnitLevel - 1));

    public bool CanEvolveUsingCoins() => !HasWonCurrentLevel() && GetEvolutionCoinCost() > 0;

    public void EvolvePlayerUnits()
    {
        SetPlayerUnitLevel(gameData.playerUnitLevel + 1);
        ResetPlayerState();
    }

    public void GoToNextWorld()
    {
        // In this order every setter passes its checks.
        SetCurrentWorld(gameData.currentWorld + 1);
        SetPlayerUnitLevel(1);
        SetMaxLevelWon(0);
        SetMaxLevelReached(1);
        ResetPlayerState();
    }

    internal bool HasReachedFinalLevel() => gameData.playerUnitLevel >= C.MAX_LEVEL_PER_WORLD;

    /// <summary>Begins a rank: back at the first battle, without upgrades, unlocks or coins.</summary>
    private void ResetPlayerState()
    {
        SetCurrentLevel(1);
        SetCurrentLevelMax(1);
        ResetUnitUnlocks();

        var playerBase = FindPlayerBase();
        SetBaseHp(playerBase.Health);
        SetBaseHpUpgradeCost(playerBase.CoinCost);
        SetFoodGenerationRate(C.START_FOOD_RATE);
        SetFoodGenerationUpgradeCost(C.START_FOOD_RATE_UPGRADE_COST);
        ResetCoins();
        SaveData();
    }

    private UnitData FindPlayerBase()
    {
        var tables = GameDataManager.Me;
        var world = tables.GetWorldById(GameDataManager.GetWorldIdForWorldNumber(gameData.currentWorld));
        var level = tables.GetLevelById(tables.GetLevelIdForLevelNumber(gameData.playerUnitLevel, world));
        return tables.GetUnitById(level.BaseBuildingPlayer);
    }
}
