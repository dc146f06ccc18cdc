/*
 * Follows DailyGoalManager through its events and redraws the panel from the goal that it is
 * handed. UpdateGoalDisplay keeps that goal in currentGoal, which a later press reads to choose
 * between a mere bump and moving on to the next goal.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The panel of the current daily goal, which pays the reward when it is pressed after the goal is met.</summary>
public sealed class UIDailyGoalDisplay : Component
{
    private DailyGoal? currentGoal;

    public required Label goalText { get; init; }

    public required Label dailyGoalText { get; init; }

    public required Label rewardAmountText { get; init; }

    public required SceneObject goalPanel { get; init; }

    public required Image goalPanelImage { get; init; }

    public required Color goalPanelColor { get; init; }

    public required Color goalPanelCompletedColor { get; init; }

    public required UITransformScaleAnimateCoroutine panelAnimator { get; init; }

    public void Initialize()
    {
        var goals = DailyGoalManager.Me;
        // Removed before they are added, because UIGameHUD calls this each time it is prepared and
        // a second subscription would run the handlers twice. Removing a handler that is not there
        // does nothing.
        goals.OnGoalUpdated -= UpdateGoalDisplay;
        goals.OnGoalCompleted -= OnGoalCompleted;
        goals.OnGoalUpdated += UpdateGoalDisplay;
        goals.OnGoalCompleted += OnGoalCompleted;
        UpdateGoalDisplay(goals.GetCurrentGoal());
    }

    public void UpdateGoalDisplay(DailyGoal? goal)
    {
        currentGoal = goal;
        if (goal is null || DailyGoalManager.Me.HasCompletedAllDailyGoals())
        {
            goalPanel.Active = false;
            return;
        }

        goalPanel.Active = true;
        goalText.Text = goal.GetDescription();
        dailyGoalText.Text = $"Daily Goal {goal.goalNumber}/{C.MAX_GOALS}";
        rewardAmountText.Text = $"{C.GOAL_REWARD_GEMS}";
        goalPanelImage.Color = goal.completed ? goalPanelCompletedColor : goalPanelColor;
    }

    /// <summary>
    /// Only the bump; the colour of a met goal is set by UpdateGoalDisplay.
    /// </summary>
    public void OnGoalCompleted(DailyGoal goal) => panelAnimator.AnimateScale();

    public void OnGoalPanelClicked()
    {
        if (currentGoal is not null)
        {
            panelAnimator.AnimateScale();
            Utils.PlaySfx(currentGoal.completed ? SoundKeys.Button : SoundKeys.TextType);
            // An unmet goal gets the bump and the other sound, but the manager is not moved on.
            // With no goal at all, the press only redraws the panel.
            if (!currentGoal.completed)
                return;

            DailyGoalManager.Me.ProceedToNextGoal();
        }

        UpdateGoalDisplay(DailyGoalManager.Me.GetCurrentGoal());
    }
}
