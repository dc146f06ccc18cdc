/*
 * Checks the rules that the data manager keeps for the player's record: rounding and limits of
 * coins, relations between level counters, resets, evolution prices, and comparison with a cloud
 * record. Each test starts a DataScene, often from a partial JSON record whose absent fields take
 * their defaults. It then calls the manager and looks at the live record, at what was saved or at
 * the logged errors.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Tests;

public sealed class ProgressTests
{
    private static DataManager Data => DataManager.Me;

    /// <summary>
    /// The start is 100 coins. Halves go to the even number: 102.5 becomes 102 and 103.5 becomes
    /// 104. Negative and NaN amounts change nothing, and spending 101 is refused outright instead
    /// of emptying the purse.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, 102)]
    [InlineData(3.5, 0, 104)]
    [InlineData(-5, -5, 100)]
    [InlineData(double.NaN, double.NaN, 100)]
    [InlineData(0, 101, 100)]
    [InlineData(0, 100, 0)]
    public void CoinsStayWholeAndNeverGoNegative(double added, double spent, double left)
    {
        using var game = DataScene.Start();

        Data.AddCoins(added);
        Data.SpendCoins(spent);

        Assert.Equal(left, Data.GetLocalGameData().coins);
    }

    [Fact]
    public void LevelCountersRefuseWhatWouldBreakTheirRelations()
    {
        using var game = DataScene.Start(DataScene.WithSave(
            """{ "maxLevelReached": 3, "maxLevelWon": 2, "currentLevel": 2, "currentLevelMax": 2 }"""));
        // The whole record is compared as text, so a refused call may not alter any stored field,
        // not even the version.
        string before = Data.GetSaveDataJson();

        // Each value breaks one bound: levels won may not exceed levels reached, which may not
        // exceed 6, and the current level may not exceed its own maximum. The errors are expected
        // in the order of these calls.
        Data.SetMaxLevelReached(7);
        Data.SetMaxLevelReached(1);
        Data.SetMaxLevelWon(4);
        Data.SetPlayerUnitLevel(4);
        Data.SetCurrentLevel(3);
        Data.SetCurrentLevelMax(1);

        Assert.Equal(before, Data.GetSaveDataJson());
        Assert.Equal(
            [
                "Cannot set max level reached to 7 - max level per world is 6",
                "Cannot set max level reached to 1 - max level won is 2",
                "Cannot set max level won to 4 - max level reached is 3",
                "Cannot set player unit level to 4 - max level reached is 3",
                "Cannot set current level to 3 - current level max is 2",
                "Cannot set current level max to 1 - current level is 2",
            ],
            game.Errors);
    }

    /// <summary>
    /// Evolving raises the rank from 2 to 3 within world 8; travelling leads to world 9 and puts
    /// the rank back to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 3, "starspire_hold3")]
    [InlineData(true, 9, 1, "mossgrove_hold1")]
    public void ANewRankOrWorldStartsAfreshAndIsSavedAtOnce(bool travels, int world, int rank, string holdId)
    {
        using var game = DataScene.Start(DataScene.WithSave("""
            {
              "currentWorld": 8, "playerUnitLevel": 2, "maxLevelReached": 6, "maxLevelWon": 6, "currentLevel": 6,
              "currentLevelMax": 6, "coins": 500, "foodRate": 1, "foodGenerationUpgradeCost": 99, "hasBoughtUnit3": true
            }
            """));

        if (travels)
            Data.GoToNextWorld();
        else
            Data.EvolvePlayerUnits();

        // No frame has run since the change, so a delayed save would still show the old record
        // here.
        var saved = DataScene.Saved();
        var hold = GameDataManager.Me.GetUnitById(holdId);
        Assert.Empty(game.Errors);
        Assert.Equal((world, rank, 1, 1), (saved.currentWorld, saved.playerUnitLevel, saved.currentLevel, saved.currentLevelMax));
        Assert.Equal((0, 0.2f, 8, false), (saved.coins, saved.foodRate, saved.foodGenerationUpgradeCost, saved.hasBoughtUnit3));
        Assert.Equal((hold.Health, hold.CoinCost), (saved.baseHp, saved.baseHpUpgradeCost));
    }

    /// <summary>
    /// Rank 3 still has a price but is not for sale, because level 4 has been reached; rank 6 has
    /// no next rank and gives -1. The record sets no coins, so the flag does not mean that the
    /// player can pay.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2500, true)]
    [InlineData(3, 4, 160_000, false)]
    [InlineData(6, 6, -1, false)]
    public void EvolutionIsForSaleUntilItIsWonOrTheLastRankIsReached(int rank, int reached, double cost, bool forSale)
    {
        using var game = DataScene.Start(DataScene.WithSave(
            $$"""{ "playerUnitLevel": {{rank}}, "maxLevelReached": {{reached}} }"""));

        Assert.Equal((cost, forSale), (Data.GetEvolutionCoinCost(), Data.CanEvolveUsingCoins()));
    }

    /// <summary>
    /// World 2 outweighs six levels won and version 900. The tiny surplus in food rate counts as
    /// equal, so the card decides. Playing time counts at 61 against 0 but not at 60, and the last
    /// case shows that the level reached is not weighed.
    /// </summary>
    [Theory]
    [InlineData("""{ "currentWorld": 2 }""", """{ "maxLevelWon": 6, "version": 900 }""", 1)]
    [InlineData("""{ "hasBoughtUnit2": true }""", """{ "hasBoughtUnit3": true, "foodRate": 5 }""", 1)]
    [InlineData("""{ "foodRate": 0.2000001 }""", """{ "playerCards": [{ "CardId": "fox" }] }""", -1)]
    [InlineData("""{ "version": 2 }""", """{ "gems": 9000 }""", 1)]
    [InlineData("""{ "timePlayed": 61 }""", """{ "coins": 9000 }""", 1)]
    [InlineData("""{ "timePlayed": 60, "maxLevelReached": 4 }""", "{}", 0)]
    public void RecordsCompareByTheWeightiestDifference(string first, string second, int order)
    {
        using var game = DataScene.Start();
        var a = Assert.IsType<GameData>(Data.GetGameDataFromJson(first));
        var b = Assert.IsType<GameData>(Data.GetGameDataFromJson(second));

        // Swapping the records must only turn the sign, or two devices could each take their own
        // record for the better one.
        Assert.Equal((order, -order), (Data.CompareProgress(a, b), Data.CompareProgress(b, a)));
    }

    [Fact]
    public void OnlyACloudRecordThatParsesReplacesTheLiveOne()
    {
        using var game = DataScene.Start();

        Assert.All([null, " ", "null", "{ broken"], text => Assert.False(Data.SetSaveDataJson(text)));
        // World 5000 is cut to 1000 and the null card list is accepted. The save made by
        // Initialize raises version 7 to 8.
        Assert.True(Data.SetSaveDataJson("""{ "version": 7, "currentWorld": 5000, "playerCards": null }"""));
        Data.Initialize();

        Assert.Equal((8, 1000, 1), (DataScene.Saved().version, Data.GetCurrentWorld(), Data.CloudSyncVersion));
    }
}
