/*
 * Runs the steps that take the game into the menu, a battle, its end or the next world, with
 * GameStateManager stopping the previous routine before it starts another. The menu routines load
 * the world and level rows, then the battlefield and the bases, and only then show the main menu.
 * A battle loads its level row alone and relies on the world loaded earlier. A failed load covers
 * the screen, so the routines that load finish by lifting that cover.
 */
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

// What is built and shown on entering the menu, a battle, its end and the next world.
public sealed partial class GameStateManager
{
    private const double BattleOverDelay = 3;

    private static void UnloadAllManagers() => GameManager.Me.ResetGame();

    private IEnumerator<Wait> HandleMenuRoutine()
    {
        UnloadAllManagers();
        Water2dManager.Me.Show(true);
        GameManager.Me.OnMainMenuShown();
        foreach (var wait in BuildMenu())
            yield return wait;

        TutorialManager.Me.CheckMenuTutorialSteps();
        Uncover();
    }

    private IEnumerator<Wait> HandleTravelToNextWorldRoutine()
    {
        UnloadAllManagers();
        foreach (var wait in BuildMenu())
            yield return wait;

        if (isCovered)
            Uncover();
    }

    private IEnumerator<Wait> HandleBattleRoutine()
    {
        LevelManager.Me.LoadLevelData();
        foreach (var wait in BuildLevel())
            yield return wait;

        ResourceManager.Me.SetStartingFoodAmount();
        foreach (var wait in BuildBases())
            yield return wait;

        UIGameHUD.Me.Initialize();
        GameManager.Me.OnBattleStart();
        UIGameHUD.Me.OnBattleStarted();
        // StartBattle gives up when no level object stands, so it has to follow BuildLevel.
        EnemyWaveManager.Me.StartBattle();
        UIManager.Me.ShowScreen(UIScreenType.GameHUD, animate: true);
        TutorialManager.Me.CheckBattleTutorialSteps();
        if (isCovered)
            Uncover();
    }

    private static IEnumerator<Wait> HandleBattleOverRoutine()
    {
        yield return Wait.RealSeconds(BattleOverDelay);

        GameManager.Me.CollectActiveCoins();
        GameManager.Me.OnBattleOver();
        UIManager.Me.ShowScreen(UIScreenType.GameOver, animate: true);
        TutorialManager.Me.CheckBattleOverTutorialSteps();
    }

    /// <summary>Puts another record's world behind the menu without closing the popups over it.</summary>
    private void RefreshMenu()
    {
        // A routine still running may have read the old record and not yet shown its screen, so
        // the state is entered afresh. Otherwise the screen is already up and only what it shows
        // is rebuilt.
        if (stateRoutine is { IsRunning: true })
            EnterCurrentState();
        else
            RunStateRoutine(RefreshMenuRoutine());
    }

    private IEnumerator<Wait> RefreshMenuRoutine()
    {
        LevelManager.Me.LoadWorld();
        LevelManager.Me.LoadLevelData();
        UIMainMenu.Me.Refresh();
        UIManager.Me.ShowTopBar(animate: false);
        TutorialManager.Me.CheckMenuTutorialSteps();
        UnloadAllManagers();
        foreach (var wait in BuildLevel().Concat(BuildBases()))
            yield return wait;

        if (isCovered)
            Uncover();
    }

    private IEnumerable<Wait> BuildMenu()
    {
        // The level row is looked up within the current world, so the world comes first.
        LevelManager.Me.LoadWorld();
        LevelManager.Me.LoadLevelData();
        // Both sequences are lazy: the bases are first requested once the level has arrived.
        foreach (var wait in BuildLevel().Concat(BuildBases()))
            yield return wait;

        UIManager.Me.ShowScreen(UIScreenType.MainMenu, animate: true);
        UIManager.Me.ShowTopBar(animate: true);
    }
}
