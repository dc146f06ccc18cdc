/*
 * Keeps the food stock of a battle and sells the two coin upgrades. While a battle is active,
 * Update adds the saved rate times the frame time, and every change of the stock passes through
 * the FoodAmount setter, which refreshes the HUD. The rate, the hit points and the upgrade costs
 * are kept by DataManager. Both upgrades take the same path: stop at the maximum, stop without the
 * coins, pay, raise the value, then store the next cost.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

/// <summary>The food of a battle, and the two upgrades that coins buy: the food rate and the base's hit points.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    // A battle starts this much food short of the first unit.
    private const int StartingShortfall = 3;
    /// <summary>
    /// Bounds the starting food and the ad reward only; the stock itself may grow past it.
    /// </summary>
    private const int LargestGrant = 99;
    private const float SecondsOfFoodPerAd = 18;

    public float FoodAmount
    {
        get;
        private set
        {
            field = value;
            UpdateUI();
        }
    }

    public bool IsFoodRateAtMaximum => DataManager.Me.GetFoodGenerationRate() >= DataManager.MaxFoodRate;

    public bool IsBaseHpAtMaximum => DataManager.Me.GetBaseHp() >= DataManager.MaxBaseHp;

    public void Initialize() => FoodAmount = 0;

    public void Unload() => FoodAmount = 0;

    public void SetStartingFoodAmount()
    {
        int cost = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.UnitA).FoodCost;
        // A first unit that costs 5 starts the battle with 2 food; one that costs 2 would give -1,
        // which becomes 0.
        FoodAmount = Math.Clamp(cost - StartingShortfall, 0, LargestGrant);
    }

    public bool CanSpendFood(int unitFoodCost) => FoodAmount >= unitFoodCost;

    /// <summary>
    /// Does nothing, and reports nothing, when the food is too low, so a caller that must know asks
    /// CanSpendFood first.
    /// </summary>
    public void SpendFood(int unitFoodCost)
    {
        if (CanSpendFood(unitFoodCost))
            FoodAmount -= unitFoodCost;
    }

    public void AddFood(int amount) => FoodAmount += amount;

    /// <summary>
    /// A rate of 0.5 gives 9. A rate of 0 still gives 1, and a rate of 6 gives 99 instead of 108.
    /// </summary>
    public int GetWatchAdFoodReward() =>
        Math.Clamp((int)MathF.Round(DataManager.Me.GetFoodGenerationRate() * SecondsOfFoodPerAd), 1, LargestGrant);

    public void AddFoodGenerationRate(float amount)
    {
        float rate = DataManager.Me.GetFoodGenerationRate() + amount;
        DataManager.Me.SetFoodGenerationRate(rate);
        Log.Info($"Added {amount} to food generation rate. New rate: {rate}");
        UpdateUI();
    }

    public void UpgradeFoodGenerationRate()
    {
        double cost = DataManager.Me.GetFoodGenerationUpgradeCost();
        if (IsFoodRateAtMaximum)
            return;

        if (!DataManager.Me.HasEnoughCoins(cost))
        {
            Log.Error($"Not enough coins to upgrade food generation rate. Need {cost} coins, have {DataManager.Me.GetCoins()}");
            return;
        }

        DataManager.Me.SpendCoins(cost);
        AddFoodGenerationRate(C.FOOD_RATE_INCREASE);
        // The cost that was just paid is the base of the next one, so the price compounds from one
        // upgrade to the next.
        double nextCost = NextCost(cost);
        DataManager.Me.SetFoodGenerationUpgradeCost(nextCost);
        Log.Info($"Saved food generation upgrade cost: {nextCost}");
    }

    public void IncreaseBaseHp(double multiplier)
    {
        if (multiplier < 1)
            return;

        double hp = DataManager.Me.GetBaseHp();
        // The minimum step matters for small values, where rounding can swallow the gain: 10 hit
        // points times 1.04 rounds back to 10.
        DataManager.Me.SetBaseHp(Math.Max(Math.Round(hp * multiplier), hp + C.MIN_BASE_HP_INCREMENT));
    }

    public void UpgradeBaseHp()
    {
        double cost = DataManager.Me.GetBaseHpUpgradeCost();
        if (IsBaseHpAtMaximum)
            return;

        if (!DataManager.Me.HasEnoughCoins(cost))
        {
            Log.Error($"Not enough coins to upgrade base HP. Need {cost} coins, have {DataManager.Me.GetCoins()}");
            return;
        }

        DataManager.Me.SpendCoins(cost);
        IncreaseBaseHp(C.BASE_HP_UPGRADE_MULTIPLIER);
        double nextCost = NextCost(cost);
        DataManager.Me.SetBaseHpUpgradeCost(nextCost);
        Log.Info($"Saved base HP upgrade cost: {nextCost}");
    }

    protected override void Update()
    {
        if (!GameStateManager.Me.IsBattleActive)
            return;

        float amount = DataManager.Me.GetFoodGenerationRate() * Time.Delta;
        FoodAmount += amount;
        if (amount > 0)
            DailyGoalManager.Me.OnFoodProduced(amount);
    }

    private static double NextCost(double cost) => Math.Round(cost * C.RESOURCE_RATE_UPGRADE_COST_MULTIPLIER);

    private void UpdateUI() => UIGameHUD.MeOrNull?.UpdateFoodText(FoodAmount);
}
