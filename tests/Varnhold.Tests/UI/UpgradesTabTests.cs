/*
 * Tests the Upgrades tab from the outside: each test writes a save record, taps through a headless
 * game by button names, and compares the texts, portraits and saved data that result. The record
 * decides which way the game can go, such as evolving by a win or by coins. PortraitIn and
 * AddressOf turn a picture on screen into the address that it was loaded from, so that ranks and
 * worlds can be told apart. The last test puts a counting component in place of a real sub-screen.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests;

public sealed class UpgradesTabTests
{
    private static DataManager Data => DataManager.Me;

    [Fact]
    public void HoldingAnUpgradeBuysItUntilTheCoinsRunOut()
    {
        // Of these 51 coins, the first four terms, 38 in all, are spent on one base health upgrade
        // and three food upgrades. The 13 left are too few for the next food upgrade, and the one
        // coin added at the end makes 14, which is enough.
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.coins = 8 + 8 + 10 + 12 + 13));
        game.TapThrough("Upgrades tab", "Upgrade base health");

        game.Hold("Upgrade food", 3);

        Assert.Equal((13, 5), (Data.GetCoins(), Data.GetBaseHp()));
        Assert.True(game.Shows("0.26/s"));
        Assert.False(game.Find<Button>("Upgrade food").Interactable);
        Assert.Empty(game.Errors);

        Data.AddCoins(1);
        Assert.True(game.Find<Button>("Upgrade food").Interactable);
    }

    /// <summary>
    /// Without a win, 2499 coins are one short and nothing changes, while 2500 pay for rank 2. With
    /// battle 1 won, 7 coins are enough to evolve, yet they are gone afterwards too: the balance
    /// starts again at 0 either way.
    /// </summary>
    [Theory]
    [InlineData(0, 2499, 1, 2499)]
    [InlineData(0, 2500, 2, 0)]
    [InlineData(1, 7, 2, 0)]
    public void EvolvingTakesAWinOrThePrice(int battlesWon, double coins, int rank, double coinsLeft)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(
            record => (record.maxLevelWon, record.maxLevelReached, record.coins) = (battlesWon, battlesWon + 1, coins)));

        game.TapThrough("Upgrades tab", "Evolution sub-tab");
        Assert.False(game.Shows("Win Final Battle"));
        game.TapThrough("Evolve");

        Assert.Equal((rank, coinsLeft), (Data.GetPlayerUnitLevel(), Data.GetCoins()));
        // The battle that would earn the next rank has the number of the present one: at rank 2 it
        // is battle 2.
        Assert.True(game.Shows($"Base Level: {rank}/6") && game.Shows($"Or Win Battle {rank}"));
        Assert.Equal($"Portraits/Mossgrove/Hold{rank}", PortraitIn(game, "Base"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void NothingOfTheOldRankIsShownAfterEvolving()
    {
        // Starts with battle 1 won, battle 2 selected and a raised food rate, so that 0.20/s and
        // level 1 below can only come from the reset that evolving brings.
        using var game = HeadlessGame.Start(Journeys.Veteran(static record =>
            (record.maxLevelWon, record.maxLevelReached, record.currentLevelMax, record.currentLevel, record.foodRate) =
                (1, 2, 2, 2, 0.5f)));

        game.TapThrough("Upgrades tab", "Evolution sub-tab", "Evolve", "Upgrades sub-tab", "Unit A/Info");

        Assert.True(game.Shows("0.20/s") && game.Shows("Unit B/Unlock"));
        // The player's portrait and hold move on to rank 2, while the enemy's portrait and the
        // level are those of battle 1.
        Assert.Equal("Portraits/Mossgrove/A2", PortraitIn(game, "Unit A"));
        Assert.Equal("Portraits/Mossgrove/A1", PortraitIn(game, "Enemy"));
        Assert.Equal("Holds/Mossgrove/2", AddressOf(UnitManager.PlayerBase?.SceneObject));
        Assert.Equal("Levels/Mossgrove/1", AddressOf(LevelManager.Me.LevelObject));
    }

    [Fact]
    public void TheFinalWinLeadsToTheNextWorld()
    {
        // Rank 6 is the last, and battle 6 is reached but not yet won, so the tap on Evolve can't
        // raise the rank and the screen asks for the win instead of a price.
        using var game = HeadlessGame.Start(Journeys.Veteran(
            static record => (record.playerUnitLevel, record.maxLevelReached, record.maxLevelWon) = (6, 6, 5)));
        game.TapThrough("Upgrades tab", "Evolution sub-tab", "Evolve");
        Assert.True(game.Shows("Win Final Battle") && !game.Shows("Evolve/coin counter"));

        // The win goes straight into the data, so the screen in view has to be set up again to
        // show it; leaving the sub-tab and coming back does that.
        Data.SetMaxLevelWon(6);
        game.TapThrough("Upgrades sub-tab", "Evolution sub-tab", "Next Varnhold");
        Assert.True(game.Shows("Current Battle: 1/6"));

        game.TapThrough("Upgrades tab", "Evolution sub-tab");
        Assert.True(game.Shows("Varnhold 2") && game.Shows("DIFFICULTY: 1.02x") && game.Shows("Upgrade Base"));
        Assert.Equal("Portraits/Reedmarsh/Hold1", PortraitIn(game, "Base"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void OfOverlappingPortraitLoadsOnlyTheLatestStays()
    {
        // Two wins cover two evolutions without coins, from rank 1 to 3. Hold2 is slowed so that
        // its load overlaps with that of Hold3.
        var options = Journeys.Veteran(static record => (record.maxLevelWon, record.maxLevelReached) = (2, 3));
        using var game = HeadlessGame.Start(options with
        {
            Assets = static assets => new UnreliableAssets(assets) { Slow = { ["Portraits/Mossgrove/Hold2"] = 100 } },
        });

        game.TapThrough("Upgrades tab", "Evolution sub-tab", "Evolve", "Evolve");

        Assert.Equal("Portraits/Mossgrove/Hold3", PortraitIn(game, "Base"));
    }

    [Fact]
    public void ASubTabIsSetUpOnceForEachTapHoweverOftenTheTabWasOpened()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        // Opens the tab twice before the tap that counts: a handler added at each opening would
        // make the count 2.
        game.TapThrough("Upgrades tab", "Battle tab", "Upgrades tab");
        var screen = game.Find("Evolution sub-screen");
        // The real sub-screen has to go first, so that the counter is the only component of its
        // kind to be set up here.
        screen.RequireComponent<UIMainUpgradeSubScreenEvolution>().Remove();
        var counter = screen.AddComponent(new SetUpCounter());

        game.Tap("Evolution sub-tab");

        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// Single fails on no portrait as well as on two, so a leftover picture under the right one is
    /// caught too.
    /// </summary>
    private static string? PortraitIn(HeadlessGame game, string panel) =>
        AddressOf(Assert.Single(game.Find($"{panel}/Portrait").Children));

    /// <summary>
    /// Gives null for a missing object, or for one without a PooledObject, so a comparison with an
    /// address then fails instead of throwing.
    /// </summary>
    private static string? AddressOf(SceneObject? pooled) => pooled?.GetComponent<PooledObject>()?.AddressableKey;

    private sealed class SetUpCounter : UIMainUpgradeSubScreenBase
    {
        public int Count { get; private set; }

        public override void Initialize() => Count++;
    }
}
