/*
 * Groups the goals with an index, a count and a date, which DataManager keeps inside the player's
 * record.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Foundation;

/// <summary>One day's goals, as they are saved.</summary>
public sealed class DailyGoalsData
{
    public List<DailyGoal> goals { get; set; } = [];

    public int currentGoalIndex { get; set; }

    public int completedGoalsToday { get; set; }

    public string lastResetDate { get; set; } = DailyGoalManager.DateTimeToday();
}
