using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>Plays the interlude, and tells of it in a rewarded advertisement's events.</summary>
internal sealed class InterludeAd(InterludeMediation mediation, string adUnitId) : IRewardedAd
{
    private const int RewardAmount = 1;

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Displayed;

    public event Action<string>? DisplayFailed;

    public event Action? Clicked;

    public event Action? Closed;

    public event Action<int>? Rewarded;

    public bool IsLoaded { get; private set; }

    public void Load() => Stage.Current.MainThread.Post(() =>
    {
        IsLoaded = mediation.IsInitialized && adUnitId.Length > 0;
        if (IsLoaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(mediation.IsInitialized ? "No advertisement unit is set" : "The mediation is not initialised");
    });

    public void Show()
    {
        var interlude = AdInterlude.Me;
        if (!IsLoaded || interlude.IsShowing)
        {
            DisplayFailed?.Invoke(IsLoaded ? "Another advertisement is showing" : "No advertisement is loaded");
            return;
        }

        IsLoaded = false;
        interlude.Play(() => Clicked?.Invoke(), OnFinished);
        Displayed?.Invoke();
    }

    private void OnFinished(bool wasWatched)
    {
        try
        {
            if (wasWatched)
                Rewarded?.Invoke(RewardAmount);
        }
        finally
        {
            // The game stays paused until it hears of this.
            Closed?.Invoke();
        }
    }
}
