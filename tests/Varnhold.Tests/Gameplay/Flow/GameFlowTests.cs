/*
 * Follows the game between menu, battle, result screen and restart, and checks what each passage
 * leaves behind. Tests start from a prepared record, drive the game by taps, state changes or a
 * forced end of battle, and let it run until the next screen is reached. Loading trouble is staged
 * through a breakable asset source, whose slow and missing addresses can be changed while the game
 * runs. Two runs that share a folder share the save.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;
using static Varnhold.Tests.BattleScene;

namespace Varnhold.Tests;

public sealed class GameFlowTests
{
    /// <summary>
    /// The counters are current level, its maximum, highest reached and highest won. A first win
    /// raises all four; replaying level 2 with 5 open moves only the current one; with the maximum
    /// at 2 as well, the first two move. Level 6 is the last, so only the highest won rises.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 2 }, new[] { 4, 4, 4, 3 })]
    [InlineData(new[] { 2, 5, 5, 4 }, new[] { 3, 5, 5, 4 })]
    [InlineData(new[] { 2, 2, 5, 4 }, new[] { 3, 3, 5, 4 })]
    [InlineData(new[] { 6, 6, 6, 5 }, new[] { 6, 6, 6, 6 })]
    public void A_win_advances_the_counters_and_banks_the_coins(int[] before, int[] after)
    {
        using var game = Start(Journeys.Veteran(record =>
            (record.currentLevel, record.currentLevelMax, record.maxLevelReached, record.maxLevelWon) =
            (before[0], before[1], before[2], before[3])));
        var data = DataManager.Me;
        // The expected sum is taken before the battle ends, while the enemy base still carries its
        // reward. It is rounded below because coins are banked as whole numbers.
        double coins = data.GetCoins() + BaseOf(UnitFaction.Enemy).UnitData.CoinReward;

        game.EndBattle(loser: UnitFaction.Enemy);
        game.PressBack();
        game.ReachMenu();

        int[] counters = [data.GetCurrentLevel(), data.GetCurrentLevelMax(), data.GetMaxLevelReached(), data.GetMaxLevelWon()];
        Assert.Equal(after, counters);
        Assert.Equal(Math.Round(coins), data.GetCoins());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_fallen_base_leaves_a_ruin_until_it_is_raised_again()
    {
        using var game = Start();
        game.EndBattle(loser: UnitFaction.Player);
        Assert.True(BaseOf(UnitFaction.Player).View.Ruin?.Active);

        game.PressBack();
        game.ReachMenu();

        // The ruin belongs to the base's view, which serves the next battle too, so it has to be
        // hidden again on both sides.
        Assert.All(Enum.GetValues<UnitFaction>(), static side => Assert.False(BaseOf(side).View.Ruin?.Active));
    }

    [Fact]
    public void Leaving_as_a_base_falls_in_a_pause_shows_no_game_over_screen()
    {
        using var game = Start();
        game.Tap("Pause");
        // A base that falls lifts the pause, which lets time run on towards the game over screen
        // while the player is already leaving.
        UnitManager.DebugKillBase(UnitFaction.Player);
        Assert.False(GameManager.Me.IsPaused);

        GameManager.Me.CollectBattleCoinsAndExitBattle();
        // Four seconds leave room for a delayed screen to turn up; the new battle afterwards shows
        // that nothing blocks the way.
        game.Run(4);

        Assert.False(game.Shows("Game Over"));
        game.ReachBattle();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_keeps_the_coins_of_the_battle(bool isOver)
    {
        // The folder outlives both games. Disposing the first stands for closing the window, and
        // the second must find 5 + 37 = 42 coins, whether the battle was still going on or was
        // over but not yet collected.
        using var folder = new TemporaryFolder();
        using (var game = Start(Journeys.Veteran(static record => record.coins = 5) with { Folder = folder.Path }))
        {
            GameManager.Me.AddBattleCoins(37);
            if (isOver)
                game.EndBattle(loser: UnitFaction.Player);
        }

        using var next = HeadlessGame.Start(new HeadlessOptions { Folder = folder.Path });
        next.ReachMenu();
        Assert.Equal(42, DataManager.Me.GetCoins());
    }

    [Fact]
    public void A_restart_in_a_paused_battle_leads_to_a_clean_menu()
    {
        using var game = Start(Journeys.Veteran(static record => record.coins = 5));
        Spawn(UnitFaction.Enemy, x: 0);
        GameManager.Me.AddBattleCoins(37);
        game.Tap("Pause");

        GameStateManager.Me.RestartGame();
        game.ReachBattle();

        Assert.Equal((false, false, 1), (GameManager.Me.IsPaused, Host.Current.Audio.Paused, Time.Scale));
        // Only the two bases are left, as they are units too; the enemy spawned above must be
        // gone.
        Assert.Equal(2, game.Live<Unit>().Count);
        Assert.Equal(42, DataManager.Me.GetCoins());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_journey_builds_its_world_also_past_the_last_of_the_tables()
    {
        // World 9 lies past the end of the table, so the ids come round again, and the next two
        // worlds must still get their own enemy base.
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.currentWorld = 9));
        game.ReachMenu();

        foreach (string worldId in (string[])["world_2", "world_3"])
        {
            GameManager.Me.GoToNextWorld();
            game.Run(1);
            Assert.Equal(worldId, LevelManager.Me.CurrentWorld.id);
            Assert.Equal(LevelManager.Me.CurrentLevel.BaseBuildingEnemy, BaseOf(UnitFaction.Enemy).UnitData.Id);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_menu_that_is_still_loading_does_not_come_over_the_battle()
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        game.ReachMenu();
        // The scenery of the next world is made to arrive late, so that the battle starts while
        // the menu is still waiting for it.
        assets.Slow["Levels/"] = 60;

        GameManager.Me.GoToNextWorld();
        game.Tap("Battle!");
        game.Run(3);

        Assert.Equal((true, false), (game.Shows("Spawn A"), game.Shows("Battle!")));
    }

    /// <summary>
    /// The address is either missing, which fails at once, or never answers, which only a time
    /// limit can turn into an error. Both must name the address on the panel and in the log.
    /// </summary>
    [Theory]
    [InlineData("Levels/Mossgrove/1", false)]
    [InlineData("Holds/Mossgrove/1", false)]
    [InlineData("Levels/Mossgrove/1", true)]
    public void A_template_that_does_not_arrive_is_named_and_asked_for_again(string address, bool hangs)
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        if (hangs)
            assets.Slow[address] = int.MaxValue;
        else
            assets.Missing.Add(address);

        game.RunUntil(static () => ScreenFader.Me.ErrorPanel.Active, timeout: 30);
        Assert.Contains(address, ScreenFader.Me.ErrorText.Text, StringComparison.Ordinal);
        Assert.Contains(ScreenFader.Me.ErrorText.Text, game.Errors);

        // Once the assets are back, reaching the battle proves that the load is tried again and
        // the failure was not kept.
        assets.Slow.Clear();
        assets.Missing.Clear();
        game.ReachBattle();
    }

    [Fact]
    public void A_table_that_cannot_be_loaded_is_named_on_the_cover()
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        // Tables are loaded as the game runs, so taking one away after the start is still in time.
        assets.Missing.Add(GameDataManager.UNIT_DATA_ADDRESSABLE);

        game.Run(1);

        Assert.Contains(game.ShownTexts, text => text.Contains(GameDataManager.UNIT_DATA_ADDRESSABLE, StringComparison.Ordinal));
    }
}
