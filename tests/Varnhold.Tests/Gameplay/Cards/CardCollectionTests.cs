/*
 * Checks the card rules against a one- or two-row card table and a hand-written save. Start puts
 * both into a headless game and initializes the card manager, which the tests then reach through
 * its static instance. Results are read from the live player data or from the saved record. The
 * game in each test is disposed at its end.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

public sealed class CardCollectionTests
{
    private const string Common = "fang,1.2,1,,0,Fang,,0\n";
    private const string Legendary = "crown,1.5,2,,3,Crown,,0\n";

    private static CardManager Cards => CardManager.Me;

    /// <summary>
    /// Expected costs follow from the rows: 3 copies at level 1 leave 1, so that step takes 2;
    /// level 3 takes 4 and level 99 takes 5. One copy is too few at level 1, and level 100 is the
    /// ceiling, where 5 copies stay unspent.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 3, 2, 1)]
    [InlineData(3, 4, 4, 0)]
    [InlineData(99, 10, 100, 5)]
    [InlineData(100, 5, 100, 5)]
    public void AnUpgradeSpendsCopiesOnlyWhenItRaisesTheLevel(int level, int copies, int newLevel, int copiesLeft)
    {
        using var game = Start(
            Common, $$"""{ "playerCards": [{ "CardId": "fang", "Level": {{level}}, "NumBought": {{copies}} }] }""");

        Assert.Equal(newLevel > level, Cards.CanUpgradeCard("fang"));
        Assert.Equal(newLevel > level, Cards.UpgradeCard("fang"));

        var card = Assert.Single(DataManager.Me.GetPlayerCards());
        Assert.Equal((newLevel, copiesLeft), (card.Level, card.NumBought));
    }

    [Fact]
    public void TheTotalsMultiplyTheOwnedCardsThatTheTableKnows()
    {
        using var game = Start(Common + Legendary, """
            { "playerCards": [{ "CardId": "fang", "Level": 2 }, { "CardId": "gone" }, { "CardId": "crown", "Level": 6 }] }
            """);

        // The owned card "gone" has no row in the table and must add no factor. For health, the
        // crown's 2 doubles at level 6, which gives the 4 below.
        Assert.Equal(1.2 * 1.08 / 1.03 * 1.5 * 2, Cards.TotalAttackMultiplier, precision: 10);
        Assert.Equal(4, Cards.TotalHealthMultiplier, precision: 10);
    }

    /// <summary>
    /// The need shown is five times the level. The fifth card reaches level 2, while 948 + 1 = 949
    /// is one short of 5 + 10 + … + 95 = 950 and so stays at level 19. Level 20 is the last, even
    /// for 5001 cards.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "1/5")]
    [InlineData(4, 2, "0/10")]
    [InlineData(948, 19, "0/95")]
    [InlineData(5000, 20, "0/100")]
    public void APurchaseCountsTowardsTheSummoningLevel(int boughtBefore, int level, string progress)
    {
        using var game = Start(Common, $$"""{ "totalCardsBought": {{boughtBefore}} }""");

        Cards.PurchaseRandomCard(100);
        game.Run(2.1);

        var saved = DataScene.Saved();
        Assert.Equal((1000, level, "fang"), (saved.gems, saved.summoningLevel, Assert.Single(saved.playerCards).CardId));
        Assert.Equal(progress, Cards.GetSummonedCardsText());
    }

    /// <summary>
    /// An empty save holds 1100 gems, so 1101 is too dear. With the crown alone in the table, 100
    /// gems are affordable but the draw still ends without a card.
    /// </summary>
    [Theory]
    [InlineData(Common, 1101)]
    [InlineData(Legendary, 100)]
    public void APurchaseThatGivesNoCardCostsNothing(string table, double cost)
    {
        using var game = Start(table, "{}");

        Assert.Null(Cards.PurchaseRandomCard(cost).Id);
        Assert.Equal((1100, 0), (DataManager.Me.GetGems(), Cards.GetTotalCardsBought()));
    }

    [Fact]
    public void DrawsFollowTheChancesAndFallBackToCommon()
    {
        using var game = Start(Common + Legendary, """{ "summoningLevel": 20, "totalCardsBought": 950 }""");

        int legendaries = Enumerable.Range(0, 2000).Count(_ => Cards.PurchaseRandomCard(0).Id == "crown");

        // The range is centred on 5 percent of 2000 draws, with room for chance on both sides.
        Assert.InRange(legendaries, 65, 135);
        Assert.Equal(2950, Cards.GetTotalCardsBought());
        // Levels 0 to 21 reach one past each end of the 1 to 20 scale, where the chances must
        // still add up to 100.
        Assert.All(Enumerable.Range(0, 22), level =>
            Assert.Equal(100, Enum.GetValues<CardRarity>().Sum(rarity => Cards.GetRarityChanceForLevel(level, rarity)), 1e-4));
    }

    private static HeadlessGame Start(string rows, string save)
    {
        // The row of commas stands where the table has its header, so the rows given start with
        // the second line.
        var game = DataScene.Start(DataScene.WithSave(save).WithTable(GameDataManager.CARD_DATA_ADDRESSABLE, $",,,,,,,\n{rows}"));
        Cards.Initialize();
        return game;
    }
}
