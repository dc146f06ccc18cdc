/*
 * Moves the current goal by hand whatever its type, raising OnGoalUpdated but not OnGoalCompleted,
 * or redraws all the goals without waiting for a new day.
 */
namespace Varnhold.Game.Gameplay;

public sealed partial class DailyGoalManager
{
    public void DebugSetProgressCurrentGoal(int amount)
    {
        if (CurrentGoalOrWarn() is not { } goal)
            return;

        if (goal.completed)
        {
            Log.Warning("Goal is already completed");
            return;
        }

        goal.Progress(amount);
        OnGoalUpdated?.Invoke(goal);
    }

    /// <summary>
    /// Without a current goal the amount is 0, and the method called logs the warning.
    /// </summary>
    public void DebugSetMaxProgressCurrentGoal() => DebugSetProgressCurrentGoal(GetCurrentGoal()?.target ?? 0);

    public void DebugResetProgressCurrentGoal()
    {
        if (CurrentGoalOrWarn() is not { } goal)
            return;

        goal.current = 0;
        OnGoalUpdated?.Invoke(goal);
    }

    public void DebugResetAllDailyGoals() => ResetDailyGoals(DateTimeToday());
}
