using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

/// <summary>The battle in progress: its result, its pause, its sounds, and the ways out of it.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private const int FrameRate = 60;

    private bool wasPausedBeforeAd;

    public SceneObject? UICanvas { get; init; }

    public bool HasPlayerWon { get; set; }

    public bool IsPaused { get; private set; }

    public void Initialize() => CollectActiveCoins();

    public void PreloadMisc()
    {
        ObjectPoolManager.Me.Preload(C.COIN_ITEM).Forget();
        ObjectPoolManager.Me.Preload(C.VFX_UNIT_DEATH).Forget();
    }

    public void OnBattleStart()
    {
        ResetBattleCoins();
        HasPlayerWon = false;
        activeCoins.Clear();
        Utils.PlaySfx(SoundKeys.BattleStart, important: true);
        SoundManager.Me.StartAmbientLoop();
    }

    public void OnBattleOver()
    {
        SoundManager.Me.StopAmbientLoop();
        if (HasPlayerWon)
            Utils.PlaySfx(SoundKeys.BattleWin, important: true);
    }

    public void OnMainMenuShown() => SoundManager.Me.StopAmbientLoop();

    public void SetPlayerWon(bool won) => HasPlayerWon = won;

    public bool IsFirstWorldFirstBattle() => DataManager.Me.GetCurrentWorld() == 1 && DataManager.Me.GetMaxLevelWon() == 0;

    public void PauseGame() => SetPaused(true);

    public void UnPauseGame() => SetPaused(false);

    public void AdStarted()
    {
        wasPausedBeforeAd = IsPaused;
        PauseGame();
    }

    /// <summary>A pause that was there before the advertisement is left to whoever began it.</summary>
    public void AdEnded()
    {
        if (!wasPausedBeforeAd)
            UnPauseGame();
    }

    public void CollectBattleCoinsAndExitBattle()
    {
        if (!GameStateManager.Me.IsOnBattlefield)
            return;

        CollectBattleCoins();
        GameStateManager.Me.ChangeState(GameState.Menu);
    }

    /// <summary>Winds up a battle, if there is one, that is left by none of its own buttons. Its coins are kept.</summary>
    public void AbandonBattle()
    {
        if (!GameStateManager.Me.IsOnBattlefield)
            return;

        CollectBattleCoins();
        UIGameHUD.Me.OnBattleEnded();
        UIGameOver.Me.PopupGameOver.SceneObject.Active = false;
        UnPauseGame();
        SoundManager.Me.StopAmbientLoop();
    }

    public void ResetGame()
    {
        UnitManager.MeOrNull?.Unload();
        ResourceManager.MeOrNull?.Unload();
        EnemyWaveManager.MeOrNull?.Unload();
        ProjectileManager.MeOrNull?.Unload();
        LevelManager.MeOrNull?.Unload();
        ResetBattleCoins();
    }

    public bool CanEvolveOrGoToNextWorld()
    {
        var data = DataManager.Me;
        return data.HasWonCurrentLevel()
            || data.HasWonFinalLevel()
            || (data.CanEvolveUsingCoins() && data.GetCoins() >= data.GetEvolutionCoinCost());
    }

    public void GoToNextWorld()
    {
        // The debug panel can ask for this at any moment.
        if (GameStateManager.Me.CurrentState is GameState.None or GameState.Init)
            return;

        AbandonBattle();
        DataManager.Me.GoToNextWorld();
        GameStateManager.Me.TravelToSavedWorld();
    }

    protected override void OnInstanceCreated()
    {
        Time.TargetFrameRate = FrameRate;
        UICanvas?.Active = true;

        // Closing the window must not cost the player what the battle has earned.
        Stage.Current.Quitting += AbandonBattle;
    }

    protected override void OnInstanceDestroyed() => Stage.Current.Quitting -= AbandonBattle;

    private void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Time.Scale = paused ? 0 : 1;
        Host.Current.Audio.Paused = paused;
        Log.Info(paused ? "Game paused" : "Game unpaused");
    }
}
