using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

// The battle's coins, from their drop to the saved record. They are not rounded until they are banked.
public sealed partial class GameManager
{
    private const double EarlyCoinValue = 1;

    private readonly List<SceneObject> activeCoins = [];
    private double battleCoins;

    public double GetBattleCoins() => battleCoins;

    public void ResetBattleCoins()
    {
        battleCoins = 0;
        UIGameHUD.Me.UpdateBattleCoinsText(animate: false);
    }

    public void AddBattleCoins(double amount)
    {
        battleCoins += amount;
        UIGameHUD.Me.UpdateBattleCoinsText(animate: true);
        DailyGoalManager.Me.OnCoinsCollected(double.ConvertToInteger<int>(amount));
    }

    /// <summary>Throws a coin onto the lane, from where it flies to the counter. Outside a battle nothing drops.</summary>
    public void DropCoin(Vector3 position, double coinValue)
    {
        if (GameStateManager.Me.IsBattleActive)
            ThrowCoin(position, UIGameHUD.Me.GetCoinCollectPosition(), coinValue).Forget();
    }

    public void RemoveActiveCoin(SceneObject coin) => activeCoins.Remove(coin);

    /// <summary>Takes in the coins that are still on their way, each for 1 whatever its value.</summary>
    public void CollectActiveCoins()
    {
        foreach (var coin in activeCoins.Where(static coin => coin.IsActiveInScene))
        {
            AddBattleCoins(EarlyCoinValue);
            ObjectPoolManager.Me.ReturnToPool(coin);
        }

        activeCoins.Clear();
    }

    /// <summary>Banks the battle's coins in the saved record.</summary>
    public void CollectBattleCoins()
    {
        CollectActiveCoins();
        DataManager.Me.AddCoins(battleCoins);
        ResetBattleCoins();
    }

    private async Task ThrowCoin(Vector3 position, Vector3 counter, double coinValue)
    {
        if (await ObjectPoolManager.Me.GetFromPool(C.COIN_ITEM) is not { } coin)
            return;

        if (!GameStateManager.Me.IsBattleActive)
        {
            ObjectPoolManager.Me.ReturnToPool(coin);
            return;
        }

        coin.Active = true;
        activeCoins.Add(coin);
        Utils.PlaySfx(SoundKeys.Coins);
        coin.GetComponent<CoinBehavior>()?.Initialize(position, counter, coinValue);
    }
}
