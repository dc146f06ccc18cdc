/*
 * Keeps one rewarded advertisement slot filled and turns its events into a yes or no for
 * AdsManager. Once initialized, Update asks for a load whenever nextLoadRewardedAdTime has passed
 * and nothing is loaded. ShowRewardedAd uses the slot up, OnRewarded answers true, and OnClosed or
 * OnDisplayFailed answers false. Closing also raises a flag that makes Update set a short wait
 * before the next load.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Online;

public sealed partial class IronSourceManager
{
    private const double NEXT_AD_LOAD_TIME = 30;
    private const double NEXT_AD_LOAD_IMMEDIATE_TIME = 2;

    private IRewardedAd? rewardedAd;
    private double nextLoadRewardedAdTime;
    private bool flagRewardedAdClosed;

    public bool IsRewardedAdReady() => rewardedAd is { IsLoaded: true };

    /// <summary>
    /// With no slot yet, CreateRewardedAd makes one and calls back here; the field is set by then,
    /// so the second pass takes the other branch and starts the load, and the two do not loop. An
    /// advertisement already loaded is left alone.
    /// </summary>
    public void LoadRewardedAd()
    {
        if (rewardedAd is null)
        {
            CreateRewardedAd();
        }
        else if (!rewardedAd.IsLoaded)
        {
            rewardedAd.Load();
            PutOffNextLoad(NEXT_AD_LOAD_TIME);
        }
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }

        Log.Info("Rewarded video is not available");
        LoadRewardedIfRequired();
    }

    protected override void Update()
    {
        if (!isInitialized)
            return;

        // The time starts at 0, so the first check after initialization is normally due at once. A
        // check at 100 moves it to 130, whether or not a load is needed.
        if (nextLoadRewardedAdTime < Time.Now)
        {
            PutOffNextLoad(NEXT_AD_LOAD_TIME);
            LoadRewardedIfRequired();
        }

        // Handled after the timer, so that its 30 seconds cannot overwrite the 2 set here.
        if (flagRewardedAdClosed)
        {
            flagRewardedAdClosed = false;
            PutOffNextLoad(NEXT_AD_LOAD_IMMEDIATE_TIME);
        }
    }

    private static void OnLoaded() => Log.Info("Rewarded video ad loaded");

    private static void OnLoadFailed(string error) => Log.Error($"Rewarded video ad load failed: {error}");

    private static void OnDisplayed()
    {
        Log.Info("Rewarded video ad displayed");
        GameManager.Me.AdStarted();
    }

    private static void OnDisplayFailed(string error)
    {
        Log.Error($"Rewarded video ad display failed: {error}");
        AdsManager.Me.InvokeRewardedAdCallback(false);
    }

    private static void OnClicked() => Log.Info("Rewarded video ad clicked");

    private static void OnRewarded(int amount)
    {
        Log.Info($"Rewarded video ad rewarded: {amount} gems");
        // Comes before OnClosed and uses up the callback, so the false sent on closing finds
        // nothing to call.
        AdsManager.Me.InvokeRewardedAdCallback(true);
    }

    private void OnClosed()
    {
        Log.Info("Rewarded video ad closed");
        GameManager.Me.AdEnded();
        flagRewardedAdClosed = true;
        // A request that is still open has earned nothing, and must not be paid by a later advertisement.
        AdsManager.Me.InvokeRewardedAdCallback(false);
    }

    private void PutOffNextLoad(double seconds) => nextLoadRewardedAdTime = Time.Now + seconds;

    private void LoadRewardedIfRequired()
    {
        if (!IsRewardedAdReady())
            LoadRewardedAd();
    }

    /// <summary>The timer or a request may have made the unit before the set-up does; then that one is kept.</summary>
    private void CreateRewardedAd()
    {
        if (rewardedAd is null)
        {
            rewardedAd = mediation.CreateRewardedAd(GetRewardedAdUnitId());
            // The handlers are attached before the load starts, so that none of its events is
            // missed.
            rewardedAd.Loaded += OnLoaded;
            rewardedAd.LoadFailed += OnLoadFailed;
            rewardedAd.Displayed += OnDisplayed;
            rewardedAd.DisplayFailed += OnDisplayFailed;
            rewardedAd.Clicked += OnClicked;
            rewardedAd.Closed += OnClosed;
            rewardedAd.Rewarded += OnRewarded;
        }

        LoadRewardedAd();
    }

    private void UnsubscribeFromRewardedAd()
    {
        if (rewardedAd is null)
            return;

        rewardedAd.Loaded -= OnLoaded;
        rewardedAd.LoadFailed -= OnLoadFailed;
        rewardedAd.Displayed -= OnDisplayed;
        rewardedAd.DisplayFailed -= OnDisplayFailed;
        rewardedAd.Clicked -= OnClicked;
        rewardedAd.Closed -= OnClosed;
        rewardedAd.Rewarded -= OnRewarded;
    }
}
