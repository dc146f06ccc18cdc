using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>An ad mediation whose only network is the game's own <see cref="AdInterlude"/>.</summary>
internal sealed class InterludeMediation : IAdMediation
{
    public event Action? InitSucceeded;

    public event Action<string>? InitFailed;

    public bool IsInitialized { get; private set; }

    /// <summary>Nobody is tracked.</summary>
    public string AdvertiserId => "none";

    /// <summary>Asks nothing of us: the game pauses itself when the interlude is displayed.</summary>
    public bool PausesGame { get; set; }

    public void Initialize(string appKey) => Stage.Current.MainThread.Post(() =>
    {
        IsInitialized = appKey.Length > 0;
        if (IsInitialized)
            InitSucceeded?.Invoke();
        else
            InitFailed?.Invoke("No application key is set");
    });

    /// <summary>Changes nothing: every poster suits every age, and no data is collected.</summary>
    public void SetMetaData(string key, string value) { }

    public void OnApplicationPause(bool isPaused) => AdInterlude.Me.IsHeld = isPaused;

    public IRewardedAd CreateRewardedAd(string adUnitId) => new InterludeAd(this, adUnitId);
}
