/*
 * Plays battles in a headless game and checks the screens around them: spawn buttons, coin
 * counter, daily goal, pause popup and the popup at the end. A test starts a game, goes to the
 * battle with ReachBattle, acts by tapping named scene objects or by calling the managers, and
 * then compares what is shown with what the managers hold. Where money is checked, the record
 * starts at 0, so the final total is what the battle or goal paid.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests.UI;

public sealed class BattleScreensTests
{
    [Fact]
    public void OnlyBoughtUnitsHaveAButtonAndItWorksOnlyWithFoodEnough()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.hasBoughtUnit3 = false));
        game.ReachBattle();
        Assert.False(game.Shows("Spawn C"));

        ResourceManager.Me.AddFood(3);
        // B is tapped first, while the 3 food are unspent: the single unit found below must be
        // A's, so the tap on B made nothing. A's own button then goes dead, as its cost has been
        // taken.
        game.Tap("Spawn B");
        game.Tap("Spawn A");
        game.Run(0.2);

        var unit = Assert.Single(UnitManager.Me.PlayerUnits, static unit => !unit.IsBase);
        Assert.Equal(LevelManager.Me.CurrentPlayerUnitLevel.UnitA, unit.UnitData.Id);
        Assert.False(game.Find<Button>("Spawn A").IsOperable);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void CoinsFlyToTheirCounterAfterAResize()
    {
        using var game = HeadlessGame.Start();
        game.ReachBattle();
        game.Resize(540, 1260);
        game.Step();

        // The collect position is in world units, so the camera's transform has to bring it to the
        // screen before it can be compared with the counter's rectangle.
        var target = UIGameHUD.Me.GetCoinCollectPosition().AsVector2();
        Assert.True(game.Find("Battle coins").ScreenRect.Contains(Vector2.Transform(target, Camera.Main!.WorldToScreen)));
    }

    [Fact]
    public void AGoalPaysWhenItIsPressedAfterBeingMet()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.gems = 0));
        game.ReachBattle();
        game.Tap("Daily goal");
        Assert.True(game.Shows("Daily Goal 1/5"));

        var goal = DailyGoalManager.Me.GetCurrentGoal()!;
        // The goal is met by hand, after its first tap, so the gems can come only from the taps
        // that follow.
        goal.current = goal.target;
        game.Tap("Daily goal");
        game.Tap("Daily goal");

        Assert.True(game.Shows("Daily Goal 2/5"));
        Assert.Equal("40", UITopBar.Me.TotalGemsText.Text);
    }

    [Fact]
    public void PausingStopsTheClockAndQuittingKeepsTheCoins()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.coins = 0));
        game.ReachBattle();
        GameManager.Me.AddBattleCoins(25);

        game.Tap("Pause");
        Assert.Equal(0, Time.Scale);
        // The back key must resume the battle as well as close the popup, since a scale left at 0
        // would keep the clock stopped.
        game.PressBack();
        Assert.Equal(1, Time.Scale);

        game.Tap("Pause");
        game.Tap("Quit");
        game.ReachMenu();
        Assert.Equal((25, 1), (DataManager.Me.GetCoins(), Time.Scale));
    }

    [Fact]
    public void TheEndOfTheBattleClosesThePausePopup()
    {
        using var game = HeadlessGame.Start();
        game.ReachBattle();
        game.Tap("Pause");

        UnitManager.DebugKillBase(UnitFaction.Enemy);

        Assert.False(game.Shows("Paused"));
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(UnitFaction.Player, "Game Over", 184, false)]
    [InlineData(UnitFaction.Enemy, "Victory!", 277, true)]
    public void TheFirstBattleOffersDoublingOnlyWhenWonAndClosingBanksOnce(
        UnitFaction loser, string heading, float height, bool offersDoubling)
    {
        var options = Journeys.Veteran(static record => record.coins = 0);
        options.Preferences["RatingDeclined"] = 1;
        using var game = HeadlessGame.Start(options);
        game.ReachBattle();
        GameManager.Me.AddBattleCoins(25);
        game.EndBattle(loser);
        // Read after the end instead of taken as 25, so that coins the end itself may add are
        // counted too.
        double earned = GameManager.Me.GetBattleCoins();
        Assert.True(game.Shows(heading));
        Assert.Equal(height, UIGameOver.Me.PopupGameOver.ContainerTransform.Height);
        Assert.Equal(offersDoubling, game.Shows("Double coins"));

        // Two ways of closing follow each other. The total started at 0, so banking on both would
        // give twice the earned coins.
        game.Tap("Collect");
        game.PressBack();
        game.ReachMenu();

        Assert.Equal(earned, DataManager.Me.GetCoins());
    }
}
