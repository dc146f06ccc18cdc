namespace Varnhold.Game.Online;

/// <summary>Where the game asks for an advertisement, and learns whether its reward was earned.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private Action<bool>? rewardedAdCallback;

    /// <summary>The callback is called once, at once when nothing can be shown. A newer request takes its place.</summary>
    public void ShowRewardedAd(Action<bool>? callback)
    {
        rewardedAdCallback = callback;
        ShowRewardedAdMobile();
    }

    public void InvokeRewardedAdCallback(bool reward)
    {
        // Cleared first, so that the callback may make a new request.
        var callback = rewardedAdCallback;
        rewardedAdCallback = null;
        callback?.Invoke(reward);
    }

    public void RewardedAdFinished(bool reward) => InvokeRewardedAdCallback(reward);

    protected override void OnInstanceDestroyed() => rewardedAdCallback = null;

    private void ShowRewardedAdMobile()
    {
        var mediator = IronSourceManager.Me;
        if (!mediator.IsRewardedAdReady())
            mediator.LoadRewardedAd();

        if (mediator.IsRewardedAdReady())
            mediator.ShowRewardedAd();
        else
            InvokeRewardedAdCallback(false);
    }
}
