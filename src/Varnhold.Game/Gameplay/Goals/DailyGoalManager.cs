using System.Globalization;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>The day's five goals, worked through one after the other for gems. They live inside the saved record.</summary>
public sealed partial class DailyGoalManager() : Singleton<DailyGoalManager>(DuplicateRule.DestroySilently)
{
    private static readonly TimeSpan NewDayBegins = TimeSpan.FromMinutes(1);

    private DailyGoalsData dailyGoalsData = new();

    /// <summary>Food that has been produced and does not yet add up to a whole one.</summary>
    private float foodAccumulated;

    public event Action<DailyGoal>? OnGoalUpdated;

    public event Action<DailyGoal>? OnGoalCompleted;

    public static string DateTimeToday() => Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Takes up the record's goals. Only here is a new day noticed, so goals never change in mid-battle.</summary>
    public void Initialize()
    {
        dailyGoalsData = DataManager.Me.GetDailyGoalsData();
        string today = DateTimeToday();
        if (dailyGoalsData.lastResetDate != today && Time.LocalNow.TimeOfDay > NewDayBegins)
            ResetDailyGoals(today);

        // No target is drawn here, so a new player's very first goal asks for just 1.
        if (dailyGoalsData.goals.Count == 0)
            GenerateGoals();
    }

    public DailyGoal? GetCurrentGoal() => GoalAt(dailyGoalsData.currentGoalIndex);

    public IReadOnlyList<DailyGoal> GetAllGoals() => dailyGoalsData.goals;

    public int GetCompletedGoalsToday() => dailyGoalsData.completedGoalsToday;

    public bool HasCompletedAllDailyGoals() =>
        GetCurrentGoal() is { completed: true, rewarded: true, goalNumber: >= C.MAX_GOALS };

    public void OnFoodProduced(float amount)
    {
        foodAccumulated += amount;
        if (foodAccumulated < 1)
            return;

        ProgressCurrentGoal(GoalType.ProduceFood, (int)foodAccumulated);
        foodAccumulated = 0;
    }

    public void OnEnemyDefeated() => ProgressCurrentGoal(GoalType.DefeatEnemies, 1);

    public void OnCoinsCollected(int amount) => ProgressCurrentGoal(GoalType.CollectCoins, amount);

    public void OnUnitSpawned(string? unitId)
    {
        var lineUp = LevelManager.Me.CurrentPlayerUnitLevel;
        if (unitId == lineUp.UnitA)
            ProgressCurrentGoal(GoalType.SpawnUnitA, 1);
        else if (unitId == lineUp.UnitB)
            ProgressCurrentGoal(GoalType.SpawnUnitB, 1);
        else if (unitId == lineUp.UnitC)
            ProgressCurrentGoal(GoalType.SpawnUnitC, 1);
    }

    /// <summary>Pays for the current goal, if it is complete and unpaid, and moves on to the next.</summary>
    public void ProceedToNextGoal()
    {
        if (CurrentGoalOrWarn() is not { } goal)
            return;

        if (!goal.completed || goal.rewarded)
        {
            SaveGoals();
            return;
        }

        goal.rewarded = true;
        dailyGoalsData.completedGoalsToday++;
        SetCurrentGoal(dailyGoalsData.currentGoalIndex + 1);
        foodAccumulated = 0;
        SaveGoals();
        // Adding gems writes the file, so it comes last: the gems are never on disk without the claim.
        DataManager.Me.AddGems(C.GOAL_REWARD_GEMS);
        Log.Info($"Goal completed: {goal.GetDescription()}. Rewarded {C.GOAL_REWARD_GEMS} gems.");
    }

    protected override void OnInstanceDestroyed() => OnGoalUpdated = OnGoalCompleted = null;

    private DailyGoal? GoalAt(int index) => index >= 0 && index < dailyGoalsData.goals.Count ? dailyGoalsData.goals[index] : null;

    private DailyGoal? CurrentGoalOrWarn()
    {
        var goal = GetCurrentGoal();
        if (goal is null)
            Log.Warning("Goal is null");
        return goal;
    }

    private void ProgressCurrentGoal(GoalType type, int amount)
    {
        if (HasCompletedAllDailyGoals() || CurrentGoalOrWarn() is not { } goal)
            return;

        if (goal.type != type || goal.completed)
        {
            Log.Warning("Goal type does not match or goal is already completed");
            return;
        }

        goal.Progress(amount);
        DataManager.Me.MarkChanged();
        OnGoalUpdated?.Invoke(goal);
        if (goal.completed)
            OnGoalCompleted?.Invoke(goal);
    }

    private void ResetDailyGoals(string today)
    {
        dailyGoalsData.lastResetDate = today;
        dailyGoalsData.completedGoalsToday = 0;
        GenerateGoals();
        SetCurrentGoal(0);
        Log.Info("Daily goals have been reset for a new day.");
    }

    private void GenerateGoals()
    {
        var types = Enum.GetValues<GoalType>();
        for (int i = 0; i < types.Length; i++)
        {
            int j = Rng.Range(i, types.Length);
            (types[i], types[j]) = (types[j], types[i]);
        }

        dailyGoalsData.goals.Clear();
        for (int i = 0; i < C.MAX_GOALS; i++)
            dailyGoalsData.goals.Add(new DailyGoal(types[i], goalNumber: i + 1, target: 1));
    }

    private void SetCurrentGoal(int index)
    {
        if (GoalAt(index) is not { } goal)
            return;

        dailyGoalsData.currentGoalIndex = index;
        goal.current = 0;
        goal.target = GoalTargets.Draw(goal.type);
        SaveGoals();
    }

    private void SaveGoals() => DataManager.Me.SetDailyGoalsData(dailyGoalsData);
}
