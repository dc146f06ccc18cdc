/*
 * Brings the game from a covered screen to the menu in one routine. It loads the game data, then
 * sets up the saved record, the interface and the sign-in, then the gameplay managers, and waits
 * for the age popup before it changes state. The cover it raises stays up until the menu routine
 * calls Uncover.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

// The start-up, which a restart runs again on the live managers.
public sealed partial class GameStateManager
{
    private const double MaxPlayFabWaitTime = 3;

    /// <summary>
    /// A popup that does not exist yet counts as not ready, so the start-up waits for it to appear
    /// too.
    /// </summary>
    private static bool IsMobileAgePopupReady => UIMobileAgePopup.MeOrNull is { IsReady: true };

    private static void InitializeGameplay()
    {
        LevelManager.Me.Initialize();
        CardManager.Me.Initialize();
        CardManager.Me.PreloadCards();
        GameManager.Me.Initialize();
        GameManager.Me.PreloadMisc();
        ResourceManager.Me.Initialize();
        ProjectileManager.Me.Initialize();
        EnemyWaveManager.Me.Initialize();
        SoundManager.Me.Initialize();
        TutorialManager.Me.Initialize();
        DailyGoalManager.Me.Initialize();
    }

    private IEnumerator<Wait> InitStateHelper()
    {
        Time.Scale = 1;
        isCovered = true;
        ScreenFader.Me.EnsureVisible();
        ScreenFader.Me.ShowLoadingText(true);
        yield return Wait.Frame;

        GameDataManager.Me.Initialize();
        while (!GameDataManager.Me.HasLoaded)
        {
            if (GameDataManager.Me.LoadError is { } error)
            {
                ShowFailure(error);
                // The state stays Init, with the error on the screen and no menu entered.
                yield break;
            }

            yield return Wait.Frame;
        }

        DataManager.Me.Initialize();
        UIManager.Me.Initialize();
        HapticManager.Me.Initialize();
        PlayFabManager.Me.Initialize();

        // A slow sign-in is not cancelled; it finishes behind the menu.
        double waitStartTime = Time.Now;
        while (!PlayFabManager.Me.HasFinishedLogin && Time.Now - waitStartTime < MaxPlayFabWaitTime)
            yield return Wait.Frame;

        InitializeGameplay();
        ScreenFader.Me.ShowLoadingText(false);
        while (!IsMobileAgePopupReady)
            yield return Wait.Frame;

        ScreenFader.Me.ShowLoadingText(true);
        // Has to be the last step, because entering the menu stops this very routine.
        ChangeState(GameState.Menu);
    }
}
