/*
 * Holds what the player gains within a rank: food rate, base HP, the upgrade cost of each and the
 * unlocks of units B and C. Setters force numbers into range instead of refusing them, then
 * schedule a save. No coins are taken here, and ResetPlayerState puts these values back when a
 * rank begins.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    public const float MaxFoodRate = 100;
    public const double MaxBaseHp = 9999;

    private const float MinFoodRate = 0.18f;
    private const double MinBaseHp = 2;
    private const int UnitB = 2;
    private const int UnitC = 3;

    public float GetFoodGenerationRate() => gameData.foodRate;

    public void SetFoodGenerationRate(float rate)
    {
        gameData.foodRate = Math.Clamp(rate, MinFoodRate, MaxFoodRate);
        ScheduleSave();
    }

    public double GetFoodGenerationUpgradeCost() => gameData.foodGenerationUpgradeCost;

    public void SetFoodGenerationUpgradeCost(double cost)
    {
        // Not rounded, unlike the base HP cost below.
        gameData.foodGenerationUpgradeCost = ClampMoney(cost);
        ScheduleSave();
    }

    public double GetBaseHp() => gameData.baseHp;

    public void SetBaseHp(double amount)
    {
        // Rounds before clamping, so 1.2 becomes 1 and then the minimum of 2.
        gameData.baseHp = Math.Clamp(Math.Round(amount), MinBaseHp, MaxBaseHp);
        ScheduleSave();
    }

    public double GetBaseHpUpgradeCost() => gameData.baseHpUpgradeCost;

    public void SetBaseHpUpgradeCost(double cost)
    {
        gameData.baseHpUpgradeCost = ClampMoney(Math.Round(cost));
        ScheduleSave();
    }

    /// <summary>Whether unit B (2) or C (3) has been bought. Unit A needs no unlocking.</summary>
    public bool HasUnlockedUnit(int unitNumber) =>
        CheckUnitNumber(unitNumber) && (unitNumber == UnitB ? gameData.hasBoughtUnit2 : gameData.hasBoughtUnit3);

    public void UnlockUnit(int unitNumber)
    {
        // The number is checked first, because the else below would take any number but 2 for unit
        // C. A unit already unlocked causes no save.
        if (!CheckUnitNumber(unitNumber) || HasUnlockedUnit(unitNumber))
            return;

        if (unitNumber == UnitB)
            gameData.hasBoughtUnit2 = true;
        else
            gameData.hasBoughtUnit3 = true;
        ScheduleSave();
    }

    public void ResetUnitUnlocks()
    {
        gameData.hasBoughtUnit2 = gameData.hasBoughtUnit3 = false;
        ScheduleSave();
    }

    private static bool CheckUnitNumber(int unitNumber)
    {
        if (unitNumber is UnitB or UnitC)
            return true;

        Log.Error($"Invalid unit number: {unitNumber}");
        return false;
    }
}
