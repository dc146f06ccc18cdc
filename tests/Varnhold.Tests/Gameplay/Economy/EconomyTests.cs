/*
 * Checks what the player earns and spends: coins dropped in a battle, which count on arrival, and
 * the two upgrades bought in the menu.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using static Varnhold.Tests.BattleScene;

namespace Varnhold.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void A_coin_counts_its_value_on_arrival_and_one_when_collected_early()
    {
        using var game = Start();
        GameManager.Me.DropCoin(Vector3.Zero, 12.5);
        game.Run(1.8);
        Assert.Equal(0, GameManager.Me.GetBattleCoins());
        game.Run(0.2);
        Assert.Equal(12.5, GameManager.Me.GetBattleCoins());

        // This coin is called in at 1.5 seconds, before it lands, and adds 1 in place of its 100:
        // 12.5 + 1 = 13.5.
        GameManager.Me.DropCoin(Vector3.Zero, 100);
        game.Run(1.5);
        GameManager.Me.CollectActiveCoins();
        game.Run(1);

        Assert.Equal(13.5, GameManager.Me.GetBattleCoins());
        Assert.Empty(game.Live<CoinBehavior>());
    }

    /// <summary>
    /// The first price is 8 and rises by 2, so three steps cost 8 + 10 + 12 = 30 for each upgrade,
    /// and 100 coins become 40. In the second row both values are at their ceiling, so price and
    /// coins stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3, 0.26f, 9, 14, 40)]
    [InlineData(100, 9999, 100, 9999, 8, 100)]
    public void Upgrades_cost_more_each_time_and_nothing_at_their_maximum(
        float rate, double hp, float newRate, double newHp, double newCost, double coinsLeft)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(record => (record.foodRate, record.baseHp) = (rate, hp)));
        game.ReachMenu();

        for (int i = 0; i < 3; i++)
        {
            ResourceManager.Me.UpgradeFoodGenerationRate();
            ResourceManager.Me.UpgradeBaseHp();
        }

        var data = DataManager.Me;
        Assert.Equal(newRate, data.GetFoodGenerationRate(), tolerance: 1e-5f);
        Assert.Equal((newHp, coinsLeft), (data.GetBaseHp(), data.GetCoins()));
        Assert.Equal((newCost, newCost), (data.GetFoodGenerationUpgradeCost(), data.GetBaseHpUpgradeCost()));
    }
}
