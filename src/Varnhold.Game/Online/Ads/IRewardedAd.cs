namespace Varnhold.Game.Online;

/// <summary>A slot that holds one advertisement at a time. Showing it uses it up.</summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action? Displayed;

    event Action<string>? DisplayFailed;

    event Action? Clicked;

    event Action? Closed;

    /// <summary>Carries the reward's amount, and comes before <see cref="Closed"/>.</summary>
    event Action<int>? Rewarded;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
