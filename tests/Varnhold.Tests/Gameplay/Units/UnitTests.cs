/*
 * Runs the units in a headless battle and checks how they move, spawn, return to the pool and
 * allocate. The short tests set units down through the battle scene's Start and Spawn, while those
 * about loading start a game whose assets can be made missing or slow. Each test then advances
 * game time with Step or Run and reads the outcome from the live units and the managers.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using static Varnhold.Game.Gameplay.UnitFaction;
using static Varnhold.Tests.BattleScene;

namespace Varnhold.Tests;

public sealed class UnitTests
{
    /// <summary>
    /// The last row expects infinity, so growth beyond the range of a float has to come out as
    /// infinity and not as an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1.02f)]
    [InlineData(5, 1.73f)]
    [InlineData(12, 6.19f)]
    [InlineData(464, float.PositiveInfinity)]
    public void Enemies_grow_with_the_world(int world, float factor) =>
        Assert.Equal(factor, Unit.GetEnemyMultiplierForWorld(world));

    [Fact]
    public void A_reused_unit_sets_off_from_rest_towards_its_new_opponents()
    {
        using var game = Start();
        var unit = Spawn(Enemy, x: 0);
        game.Run(1);
        Assert.InRange(unit.Position.X, -0.45f, -0.35f);

        // The killed enemy must come back as the very same object, now on the player's side.
        // Without Assert.Same a fresh unit would pass, and nothing would show that the old
        // leftward motion is cleared.
        unit.Health.Kill();
        Assert.Same(unit, Spawn(Player, x: 0));
        game.Step(5);

        Assert.True(unit.Position.X > 0);
        Assert.Equal(Facings.Right, unit.Facing);
    }

    [Fact]
    public void A_spawn_that_fails_returns_its_food_and_counts_for_no_goal()
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        assets.Missing.Add("Units/");
        game.ReachBattle();
        ResourceManager.Me.AddFood(20);
        var goal = DataManager.Me.GetDailyGoalsData().goals[0] = new DailyGoal(GoalType.SpawnUnitA, goalNumber: 1, target: 5);

        game.Tap("Spawn A");
        game.Step(5);

        Assert.Single(UnitManager.Me.PlayerUnits);
        Assert.True(ResourceManager.Me.CanSpendFood(20));
        Assert.Equal(0, goal.current);
        Assert.Same(goal, DailyGoalManager.Me.GetCurrentGoal());
        Assert.Contains(game.Errors, error => error.StartsWith("Failed to get unit from pool", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_that_arrives_after_its_battle_goes_back_to_the_pool()
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        // The delay has to outlast the exit from the first battle, so that the unit arrives when
        // nobody is waiting for it.
        assets.Slow["Units/"] = 300;
        game.ReachBattle();
        ResourceManager.Me.AddFood(20);
        game.Tap("Spawn A");

        GameManager.Me.CollectBattleCoinsAndExitBattle();
        game.ReachBattle();
        game.Run(6);

        Assert.All(game.Live<Unit>(), unit => Assert.True(unit.IsBase));
    }

    [Fact]
    public void Overlapping_requests_for_the_bases_leave_one_on_each_side()
    {
        using var game = HeadlessGame.Start(Breakable(
            out var assets, static record => (record.currentLevelMax, record.maxLevelReached) = (6, 6)));
        assets.Slow["Holds/"] = 90;
        game.ReachMenu();

        // The three requests follow one another without a step between them, so they overlap.
        // Level 5 is asked for last, and its enemy base is the one that must stand.
        foreach (int level in (int[])[6, 1, 5])
        {
            DataManager.Me.SetCurrentLevel(level);
            LevelManager.Me.LoadLevelData();
            UnitManager.Me.LoadBases();
        }

        game.Run(4);

        Assert.Equal(2, game.Live<Unit>().Count);
        Assert.Equal(LevelManager.Me.CurrentLevel.BaseBuildingEnemy, Assert.Single(UnitManager.Me.EnemyUnits).UnitData.Id);
    }

    [Fact]
    public void A_crowd_stays_on_the_lane()
    {
        using var game = Start();
        for (int i = 0; i < 100; i++)
        {
            Spawn(Player, x: -5 + (i * 0.01f));
            Spawn(Enemy, x: 5 - (i * 0.01f));
        }

        game.Run(2);

        Assert.All(game.Live<Unit>(), unit => Assert.InRange(unit.Position.Y, UnitMovement.MIN_Y, UnitMovement.MAX_Y));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        var list = new DrawList();

        var allocations = SteadyFrames.Allocations(game, () => game.Stage.Draw(list));

        // Guards the check below, which would say little if hardly any frames had counted as
        // steady.
        Assert.True(allocations.Count > 300, $"Only {allocations.Count} frames were steady.");
        Assert.Equal(0, allocations.Max());
    }
}
