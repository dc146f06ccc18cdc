namespace Varnhold.Game.Online;

/// <summary>The source of advertisements. Its events, and those of its units, arrive on the main thread.</summary>
public interface IAdMediation
{
    event Action? InitSucceeded;

    /// <summary>Carries the error's text.</summary>
    event Action<string>? InitFailed;

    string AdvertiserId { get; }

    /// <summary>Whether the game is to stand still while an advertisement shows.</summary>
    bool PausesGame { get; set; }

    void Initialize(string appKey);

    void SetMetaData(string key, string value);

    void OnApplicationPause(bool isPaused);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
