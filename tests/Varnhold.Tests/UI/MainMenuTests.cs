/*
 * Drives the main menu in a headless game: its tabs, the arrows between battles, its popups and
 * what it does while assets load. Tests tap named scene objects and compare the outcome with the
 * managers and with the screens that are active. Two of them wrap the assets in UnreliableAssets,
 * which delays chosen paths, so that taps arrive while a battle or a world is still loading.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests.UI;

public sealed class MainMenuTests
{
    /// <summary>
    /// The order matters: it is matched by index with the screens, and neighbours are compared from
    /// left to right.
    /// </summary>
    private static readonly string[] TabsFromTheLeft =
        ["Settings tab", "Cards tab", "Battle tab", "Upgrades tab", "Dungeons tab"];

    /// <summary>
    /// Battles up to 3 are open and 2 is the last one won, which gives the arrows a range from 1 to
    /// 3.
    /// </summary>
    private static HeadlessOptions WithThreeBattlesOpen =>
        Journeys.Veteran(static record => (record.currentLevelMax, record.maxLevelReached, record.maxLevelWon) = (3, 3, 2));

    [Fact]
    public void TabsOpenTheirScreensAndTheLockedOneDoesNot()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachMenu();
        var menu = UIMainMenu.Me;
        UIMainScreenBase[] screens = [menu.SettingsScreen, menu.CardsScreen, menu.BattleScreen, menu.UpgradeScreen];

        foreach (var (index, tab) in TabsFromTheLeft.Index())
        {
            game.Tap($"Tab bar/{tab}");
            // There are five tabs but four screens. The locked Dungeons tab has index 4, which is
            // capped to 3, so the upgrade screen opened just before it must stay.
            var expected = screens[Math.Min(index, screens.Length - 1)];
            Assert.Same(expected, menu.CurrentScreen);
            Assert.Same(expected, Assert.Single(screens, static screen => screen.SceneObject.Active));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheTabsSpanTheWindowAfterAResize()
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();
        game.Resize(720, 960);

        var tabs = TabsFromTheLeft.Select(static name => $"Tab bar/{name}").Select(name => game.Find(name).ScreenRect).ToList();
        Assert.True(tabs[0].Min.X <= 0 && tabs[^1].Max.X >= 720);
        // Each tab must reach its right neighbour and overlap it by at most 12: a negative
        // difference would be a gap.
        Assert.All(tabs.Zip(tabs.Skip(1)), static pair => Assert.InRange(pair.First.Max.X - pair.Second.Min.X, 0, 12));
    }

    [Fact]
    public void TheArrowsStepThroughTheOpenBattlesAndChangeTheEnemyBase()
    {
        using var game = HeadlessGame.Start(WithThreeBattlesOpen);
        game.ReachMenu();
        Assert.False(game.Shows("Previous battle"));

        game.Tap("Next battle");
        game.Tap("Next battle");
        // Two steps from battle 1 lead to 3, the last open one of 6, so the arrow onward
        // disappears.
        Assert.True(game.Shows("Current Battle: 3/6"));
        Assert.False(game.Shows("Next battle"));

        game.Tap("Previous battle");
        game.Run(0.2);
        Assert.Equal(2, DataManager.Me.GetCurrentLevel());
        // Finding a single enemy also proves that the base of the battle left behind has been
        // removed.
        Assert.Equal(LevelManager.Me.CurrentLevel.BaseBuildingEnemy, Assert.Single(UnitManager.Me.EnemyUnits).UnitData.Id);
    }

    [Fact]
    public void TheMenuTakesNoTapsWhileItsBattleLoads()
    {
        using var game = HeadlessGame.Start(WithThreeBattlesOpen with
        {
            Assets = static assets => new UnreliableAssets(assets) { Slow = { ["Holds/Mossgrove/2"] = 30 } },
        });
        game.ReachMenu();
        game.Tap("Next battle");

        game.Tap("Battle!");
        // If this tap got through, the level would become 3. It must stay at 2, and the battle
        // must still start once its hold has loaded.
        game.Tap("Next battle");
        game.Tap("Base");
        game.Run(2);

        Assert.Equal(2, DataManager.Me.GetCurrentLevel());
        Assert.True(game.CanReach(game.Find("Spawn A")));
    }

    [Fact]
    public void OnePressOfTheBackKeyClosesEveryOpenPopup()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachMenu();
        game.Tap("Base");
        // A second popup is opened while the first is up, so the one press below has two to close.
        UIMainMenu.Me.BattleScreen.OnSettingsButtonClicked();
        Assert.False(game.CanReach(game.Find("Battle!")));

        game.PressBack();

        Assert.True(game.CanReach(game.Find("Battle!")));
    }

    [Fact]
    public void TheBattleTabCanBeOpenedWhileTheNextWorldLoads()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran() with
        {
            Assets = static assets => new UnreliableAssets(assets) { Slow = { ["Levels/Reedmarsh"] = 60 } },
        });
        game.ReachMenu();
        game.Tap("Tab bar/Upgrades tab");

        GameManager.Me.GoToNextWorld();
        // The tab is opened before the new world's bases exist, so the battle screen has to cope
        // without them until the wait below ends.
        game.Tap("Tab bar/Battle tab");

        game.RunUntil(static () => UnitManager.Me.HasLoadedBases);
        Assert.Empty(game.Errors);
    }
}
