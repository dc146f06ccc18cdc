/*
 * Counts progress towards a target and words it for display; completion is derived from the two
 * numbers, not stored.
 */
using System.Text.Json.Serialization;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Foundation;

/// <summary>One of the day's goals and how far it has come.</summary>
public sealed class DailyGoal(GoalType type, int goalNumber, int target)
{
    public GoalType type { get; } = type;

    /// <summary>Its place in the day, from 1.</summary>
    public int goalNumber { get; } = goalNumber;

    public int target { get; set; } = target;

    public int current { get; set; }

    public bool rewarded { get; set; }

    /// <summary>
    /// Left out of the save because current and target already decide it, so raising the target
    /// above current reopens a goal.
    /// </summary>
    [JsonIgnore]
    public bool completed => current >= target;

    public void Progress(int amount)
    {
        // Stops at the target: 8 of 10 plus 5 gives 13, stored as 10. The sum is a long, so a huge
        // amount cannot wrap round to a negative number.
        if (!completed)
            current = (int)Math.Min((long)current + amount, target);
    }

    public string GetDescription() => type switch
    {
        GoalType.ProduceFood => $"Produce Food {current}/{target}",
        GoalType.DefeatEnemies => $"Defeat Enemies {current}/{target}",
        GoalType.CollectCoins => $"Collect Coins {current}/{target}",
        GoalType.SpawnUnitA => $"Spawn Unit A {current}/{target}",
        GoalType.SpawnUnitB => $"Spawn Unit B {current}/{target}",
        GoalType.SpawnUnitC => $"Spawn Unit C {current}/{target}",
        _ => "",
    };
}
