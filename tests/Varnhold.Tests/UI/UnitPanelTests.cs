/*
 * Plays a headless game to test the unit panels, checking both what is on screen and what
 * DataManager holds. One test taps an Unlock button before and after the coins are there. The
 * other sets one portrait panel up twice while the first picture is slow to load. Each test starts
 * a game of its own and disposes it at its end.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests.UI;

public sealed class UnitPanelTests
{
    [Fact]
    public void AUnitIsBoughtOnceItIsAffordableAndThenShowsItsStats()
    {
        using var game = HeadlessGame.Start(
            Journeys.Veteran(static record => (record.hasBoughtUnit2, record.coins) = (false, 0)));
        game.ReachMenu();
        game.Tap("Tab bar/Upgrades tab");
        var unlock = game.Find<Button>("Unlock");
        var panel = unlock.Parent!.RequireComponent<UIUnitDetailsComponent>();
        game.Tap(unlock);
        Assert.False(DataManager.Me.HasUnlockedUnit(2));

        // Adds exactly the price to a balance of 0, so the 0 coins asserted below show that the
        // price was taken once and in full.
        DataManager.Me.AddCoins(GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.UnitB).CoinCost);
        game.Tap(unlock);

        Assert.Equal((true, 0), (DataManager.Me.HasUnlockedUnit(2), DataManager.Me.GetCoins()));
        Assert.True(panel.AttackText!.IsShown);
        Assert.False(unlock.IsShown);
    }

    [Fact]
    public void OfTwoSetUpsDuringOneLoadOnlyTheLaterPortraitStays()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Assets = static assets => new UnreliableAssets(assets) { Slow = { ["Portraits/Mossgrove/A5"] = 20 } },
        });
        game.ReachMenu();
        var panel = UIGameHUD.Me.SpawnUnitAImageComponent;

        panel.Initialize("mossgrove_a5", 1, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        panel.Initialize("mossgrove_a6", 1, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        // Few enough steps that the slowed A5 is still due, so the single child here is A6; the
        // longer run then gives A5 time to arrive and wrongly replace it.
        game.Step(5);
        var later = Assert.Single(panel.ContentsParent.Children);
        game.Run(1);

        Assert.Same(later, Assert.Single(panel.ContentsParent.Children));
    }
}
