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

    /// <summary>The posters are always at hand, so a tap just after a skipped one is not refused. Only the news waits.</summary>
    public void Load()
    {
        IsLoaded = mediation.IsInitialized && adUnitId.Length > 0;
        string failure = mediation.IsInitialized ? "No advertisement unit is set" : "The mediation is not initialised";
        Stage.Current.MainThread.Post(IsLoaded ? () => Loaded?.Invoke() : () => LoadFailed?.Invoke(failure));
    }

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
