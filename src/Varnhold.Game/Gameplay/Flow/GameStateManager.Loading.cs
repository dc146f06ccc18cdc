using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

// Waiting for the battlefield. What is at hand costs no frame; what does not come is reported and asked for again.
public sealed partial class GameStateManager
{
    private const double LoadTimeLimit = 20;
    private const double RetryDelay = 3;

    // Whichever state is the first to be ready lifts the cover of the start-up or of an error.
    private bool isCovered;

    private IEnumerable<Wait> BuildLevel() => Load(
        request: LevelManager.Me.CreateLevelAsync,
        isPending: static () => LevelManager.Me.IsCreatingLevel,
        hasArrived: static () => LevelManager.Me.IsLevelObjectLoaded,
        describe: static () => $"The level '{LevelManager.Me.CurrentLevel.LevelPrefab}'");

    private IEnumerable<Wait> BuildBases() => Load(
        request: UnitManager.Me.LoadBases,
        isPending: static () => UnitManager.Me.IsLoadingBases,
        hasArrived: static () => UnitManager.Me.HasLoadedBases,
        describe: static () => $"The base '{UnitManager.Me.MissingBaseAddress}'");

    private IEnumerable<Wait> Load(Action request, Func<bool> isPending, Func<bool> hasArrived, Func<string> describe)
    {
        do
        {
            request();
            double deadline = Time.UnscaledNow + LoadTimeLimit;
            while (isPending() && Time.UnscaledNow < deadline)
                yield return Wait.Frame;

            if (hasArrived())
                yield break;

            ShowFailure($"{describe()} could not be loaded.");
            yield return Wait.RealSeconds(RetryDelay);
        }
        while (!hasArrived());
    }

    private void ShowFailure(string message)
    {
        Log.Error(message);
        isCovered = true;
        ScreenFader.Me.ShowError(message);
    }

    private void Uncover()
    {
        isCovered = false;
        ScreenFader.Me.FadeOut(null);

        // Made earlier, the sounds would compete with the start-up for the processor.
        Host.Current.Audio.MakePrepared();
    }
}
