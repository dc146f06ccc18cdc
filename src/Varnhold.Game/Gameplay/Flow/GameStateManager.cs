using Varnhold.Game.Foundation;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

/// <summary>Drives the game from state to state. Each state has a routine that sets the scene for it.</summary>
public sealed partial class GameStateManager : Singleton<GameStateManager>
{
    // Only the current state's routine runs: one that outlived its state would put its screen over the next state's.
    private Routine? stateRoutine;

    public GameState CurrentState { get; private set; }

    public bool IsBattleActive => CurrentState == GameState.Battle;

    /// <summary>Whether a battle is being fought, or has been decided and not yet left.</summary>
    public bool IsOnBattlefield => CurrentState is GameState.Battle or GameState.BattleOver;

    /// <summary>Enters another state. The first step of its routine runs before this returns.</summary>
    public void ChangeState(GameState newState)
    {
        if (newState == CurrentState)
            return;

        // A cloud record that came during the battle has waited for this, and the next state is built from it.
        if (IsOnBattlefield && newState is not (GameState.Battle or GameState.BattleOver))
            PlayFabManager.MeOrNull?.GetLoginProvider()?.ResumeDeferredSync();

        Log.Info($"Changing state from {CurrentState} to {newState}");
        CurrentState = newState;
        EnterCurrentState();
    }

    public void RestartGame()
    {
        GameManager.Me.AbandonBattle();
        ChangeState(GameState.Init);
    }

    /// <summary>Builds the saved world behind the menu, also when the last journey has only just ended.</summary>
    public void TravelToSavedWorld()
    {
        if (CurrentState == GameState.TravelToNextWorld)
            HandleTravelToNextWorldState();
        else
            ChangeState(GameState.TravelToNextWorld);
    }

    /// <summary>Advances the saved counters past the current level, in an order that keeps each setter's check true.</summary>
    public void IncrementLevels()
    {
        var data = DataManager.Me;
        int level = data.GetCurrentLevel();
        int next = level + 1;

        if (level == data.GetMaxLevelReached() && next <= C.MAX_LEVEL_PER_WORLD)
        {
            data.SetMaxLevelReached(next);
            Log.Info($"Battle level {next} unlocked!");
        }

        if (data.GetMaxLevelWon() < level)
        {
            data.SetMaxLevelWon(level);
            Log.Info($"Battle level {level} won!");
        }

        if (level == data.GetCurrentLevelMax() && level < data.GetMaxLevelReached())
        {
            data.SetCurrentLevelMax(next);
            Log.Info($"Current level {next} unlocked!");
        }

        if (level < data.GetCurrentLevelMax())
        {
            data.SetCurrentLevel(next);
            Log.Info($"Current level {next} unlocked!");
        }
    }

    /// <summary>Has the managers read the saved record again, after a cloud copy replaced it.</summary>
    public void HandleSyncFromCloud()
    {
        HandleRecordReplaced();
        if (CardManager.Me.IsInitialized)
            Utils.ConsoleLog("HandleSyncFromCloud: CardManager initialized");
    }

    /// <summary>Has the managers let go of the old record, and brings a menu that shows it up to date.</summary>
    public void HandleRecordReplaced()
    {
        if (CardManager.Me.IsInitialized)
            CardManager.Me.Initialize();
        if (LevelManager.Me.IsInitialized)
            LevelManager.Me.Initialize();
        TutorialManager.Me.Initialize();
        DailyGoalManager.Me.Initialize();
        if (CurrentState is GameState.Menu or GameState.TravelToNextWorld)
            RefreshMenu();
    }

    protected override void OnStart() => ChangeState(GameState.Init);

    private void EnterCurrentState()
    {
        switch (CurrentState)
        {
            case GameState.Init:
                HandleInitState();
                break;
            case GameState.Menu:
                HandleMenuState();
                break;
            case GameState.Battle:
                HandleBattleState();
                break;
            case GameState.BattleOver:
                HandleBattleOverState();
                break;
            case GameState.TravelToNextWorld:
                HandleTravelToNextWorldState();
                break;
            default:
                stateRoutine?.Stop();
                break;
        }
    }

    private void HandleInitState() => RunStateRoutine(InitStateHelper());

    private void HandleMenuState() => RunStateRoutine(HandleMenuRoutine());

    private void HandleBattleState() => RunStateRoutine(HandleBattleRoutine());

    private void HandleBattleOverState()
    {
        UIGameHUD.Me.OnBattleEnded();
        RunStateRoutine(HandleBattleOverRoutine());
    }

    private void HandleTravelToNextWorldState() => RunStateRoutine(HandleTravelToNextWorldRoutine());

    private void RunStateRoutine(IEnumerator<Wait> steps)
    {
        stateRoutine?.Stop();
        stateRoutine = StartRoutine(steps);
    }
}
