/*
 * Checks the daily goals: when a new set begins, how progress is counted, and when rewards and
 * progress are saved. Most tests write a save with one goal at 3 of 10 and then initialize the
 * goal manager, which decides from the stored date whether to keep it. After that they raise game
 * events by calling the manager directly. Results come from its events or from the saved record.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

public sealed class DailyGoalTests
{
    private static DailyGoalManager Goals => DailyGoalManager.Me;

    /// <summary>
    /// The type check also fails on null, so a missing goal shows up here.
    /// </summary>
    private static DailyGoal Current => Assert.IsType<DailyGoal>(Goals.GetCurrentGoal());

    /// <summary>
    /// At 30 seconds past midnight the old date and its single goal remain; at 61 seconds a full
    /// set has replaced them, with no type twice.
    /// </summary>
    [Theory]
    [InlineData(30, "2026-03-03", 1)]
    [InlineData(61, "2026-03-04", C.MAX_GOALS)]
    public void ANewDayBeginsAMinuteAfterMidnight(int seconds, string date, int differentGoals)
    {
        using var game = DataScene.Start(WithGoal(GoalType.DefeatEnemies, "2026-03-03"));
        game.Date = new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero).AddSeconds(seconds);

        Goals.Initialize();

        Assert.Equal(date, DataManager.Me.GetDailyGoalsData().lastResetDate);
        Assert.Equal(differentGoals, Goals.GetAllGoals().DistinctBy(goal => goal.type).Count());
        Assert.True(Current.target > 1);
    }

    [Fact]
    public void EachGoalPaysOnceAndIsClaimedInTheSameWriteAsItsGems()
    {
        using var game = HeadlessGame.Start();
        game.Run(3);
        double gems = DataManager.Me.GetGems();

        for (int paid = 1; paid <= C.MAX_GOALS; paid++)
        {
            // The first call comes before the goal is complete and must pay nothing. After
            // completion the next call pays, and the one after it must not pay again.
            Goals.ProceedToNextGoal();
            Goals.DebugSetMaxProgressCurrentGoal();
            Goals.ProceedToNextGoal();
            Goals.ProceedToNextGoal();

            var saved = DataScene.Saved();
            Assert.Equal(gems + paid * C.GOAL_REWARD_GEMS, saved.gems);
            Assert.Equal(paid, saved.dailyGoalsData?.goals.Count(goal => goal.rewarded));
            // The index stops at the last goal, so after the final claim it still points at a goal
            // already paid.
            Assert.Equal(Math.Min(paid, C.MAX_GOALS - 1), saved.dailyGoalsData?.currentGoalIndex);
        }

        Assert.True(Goals.HasCompletedAllDailyGoals());
    }

    [Fact]
    public void AHugeAwardCompletesTheCoinGoalAndOtherEventsDoNotCount()
    {
        using var game = DataScene.Start(WithGoal(GoalType.CollectCoins));
        Goals.Initialize();
        List<string> events = [];
        Goals.OnGoalUpdated += goal => events.Add(goal.GetDescription());
        Goals.OnGoalCompleted += _ => events.Add("completed");

        Goals.OnEnemyDefeated();
        Goals.OnCoinsCollected(2);
        // The progress goes 3 + 2 = 5, and adding the largest int to that would wrap to a negative
        // number. It has to stop at 10 and complete once; the later coin raises no event.
        Goals.OnCoinsCollected(int.MaxValue);
        Goals.OnCoinsCollected(1);

        Assert.Equal(["Collect Coins 5/10", "Collect Coins 10/10", "completed"], events);
    }

    [Fact]
    public void FoodCountsInWholesAndIsSavedWhenThePlayerLeaves()
    {
        using var game = DataScene.Start(WithGoal(GoalType.ProduceFood));
        Goals.Initialize();

        for (int step = 0; step < 5; step++)
            Goals.OnFoodProduced(0.4f);
        // Pausing the stage is how the player leaves, and it triggers the save. Of the five steps
        // of 0.4 one whole has been counted, so 3 becomes 4.
        game.Stage.SetPaused(true);

        Assert.Equal(4, DataScene.Saved().dailyGoalsData?.goals[0].current);
    }

    /// <summary>
    /// The default date matches the day on the game's clock, so initializing keeps this goal. The
    /// type is written as its number.
    /// </summary>
    private static HeadlessOptions WithGoal(GoalType type, string date = "2026-03-04") => DataScene.WithSave($$"""
        {
          "dailyGoalsData": {
            "goals": [{ "type": {{(int)type}}, "goalNumber": 1, "target": 10, "current": 3 }], "lastResetDate": "{{date}}"
          }
        }
        """);
}
