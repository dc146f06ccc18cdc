/*
 * Changes the two balances and keeps what it stores whole and non-negative. Adding and spending
 * both check the amount, then go through SetCoins or SetGems, which round, clamp and tell the UI
 * when there is one. Income is written at once, whereas spending waits for the scheduled save.
 */
using Varnhold.Game.UI;

namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    public double GetCoins() => Math.Round(gameData.coins);

    public double GetGems() => Math.Round(gameData.gems);

    public bool HasEnoughCoins(double amount) => SettingsManager.Me.UnlimitedCoins || amount <= gameData.coins;

    public bool HasEnoughGems(double amount) => SettingsManager.Me.UnlimitedGems || amount <= gameData.gems;

    public void AddCoins(double amount)
    {
        if (!IsValidAmount(amount))
            return;

        SetCoins(gameData.coins + amount);
        SaveData();
    }

    public void SpendCoins(double amount)
    {
        if (!IsValidAmount(amount) || !HasEnoughCoins(amount))
            return;

        // With unlimited coins the amount may exceed the balance: 50 less 80 is -30, which
        // SetCoins stores as 0.
        SetCoins(gameData.coins - amount);
        ScheduleSave();
    }

    public void AddGems(double amount)
    {
        if (!IsValidAmount(amount))
            return;

        SetGems(gameData.gems + amount);
        SaveData();
    }

    public void SpendGems(double amount)
    {
        if (!IsValidAmount(amount) || !HasEnoughGems(amount))
            return;

        SetGems(gameData.gems - amount);
        ScheduleSave();
    }

    /// <summary>False for NaN too, which would swallow the whole balance.</summary>
    private static bool IsValidAmount(double amount) => amount >= 0;

    /// <summary>
    /// The upper limit turns an overflow to infinity back into a finite number.
    /// </summary>
    private static double ClampMoney(double amount) => Math.Min(Math.Max(0, amount), double.MaxValue);

    private void ResetCoins() => SetCoins(0);

    private void SetCoins(double coins)
    {
        gameData.coins = ClampMoney(Math.Round(coins));
        UIManager.MeOrNull?.OnCoinsChanged();
    }

    private void SetGems(double gems)
    {
        gameData.gems = ClampMoney(Math.Round(gems));
        UIManager.MeOrNull?.OnGemsChanged();
    }
}
