/*
 * Brings the ad mediation up in a fixed order. WaitForAge polls until the age popup is ready,
 * applies the child settings if needed and calls InitializeIronSource, whose outcome arrives as an
 * event. Success sets isInitialized and, a second later, runs FinishSetUp; failure leads to
 * another attempt after five seconds. OnInstanceDestroyed undoes the event subscriptions made on
 * the way.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>Starts the ad mediation once the player's age is known, and keeps one rewarded advertisement loaded.</summary>
public sealed partial class IronSourceManager(IAdMediation mediation)
    : Singleton<IronSourceManager>(DuplicateRule.DestroySilently)
{
    private const double SetUpDelay = 1;
    private const double RetryDelay = 5;

    private bool isInitialized;
    private bool isInitHelperDone;

    /// <summary>
    /// IsChildUser is static and outlives the instance, so it is reset when the stage is torn down.
    /// A static constructor runs once, which keeps this to a single subscription.
    /// </summary>
    static IronSourceManager() => Stage.TornDown += static () => IsChildUser = false;

    public static bool IsChildUser { get; set; }

    public string GetAppKey() => GameSettings.Current.AndroidAppKey;

    public string GetRewardedAdUnitId() => GameSettings.Current.RewardedAdUnitIdAndroid;

    public string GetDebugText() =>
        $"Initialized: {isInitialized}, InitHelper Done: {isInitHelperDone}, "
        + $"Rewarded Ads Ready: {IsRewardedAdReady()}, Adv Id: {mediation.AdvertiserId}";

    /// <summary>
    /// Also false while no popup exists, so WaitForAge keeps waiting.
    /// </summary>
    public bool IsMobileAgePopupReady() => UIMobileAgePopup.MeOrNull is { IsReady: true };

    public void SetCOPPA_GDPR_Settings()
    {
        mediation.SetMetaData("is_deviceid_optout", "true");
        mediation.SetMetaData("is_child_directed", "true");
        mediation.SetMetaData(GameSettings.Current.ChildDirectedMetadataKey, "true");
        mediation.SetMetaData("AdMob_TFCD", "true");
        mediation.SetMetaData("AdMob_TFUA", "true");
        mediation.SetMetaData("AdMob_MaxContentRating", "MAX_AD_CONTENT_RATING_G");
        mediation.SetMetaData("AppLovin_AgeRestrictedUser", "true");
    }

    protected override void OnInstanceCreated() => Stage.Current.PauseChanged += mediation.OnApplicationPause;

    protected override void OnStart() => StartRoutine(WaitForAge());

    protected override void OnInstanceDestroyed()
    {
        Stage.Current.PauseChanged -= mediation.OnApplicationPause;
        UnsubscribeFromRewardedAd();
        UnsubscribeFromInitialization();
    }

    private IEnumerator<Wait> WaitForAge()
    {
        Log.Info("Waiting for age verification before initializing ads...");
        while (!IsMobileAgePopupReady())
            yield return Wait.Frame;

        if (IsChildUser)
        {
            Log.Info("User identified as a child. Adjusting ad experience accordingly.");
            // Has to come before InitializeIronSource, so that the mediation starts with the child
            // settings in place.
            SetCOPPA_GDPR_Settings();
        }

        InitializeIronSource();
    }

    private void InitializeIronSource()
    {
        // A retry comes through here again; without this, each attempt would add the handlers once
        // more and one success would run OnInitSucceeded several times. On the first pass there is
        // nothing to remove, and removing does nothing.
        UnsubscribeFromInitialization();
        mediation.InitSucceeded += OnInitSucceeded;
        mediation.InitFailed += OnInitFailed;
        Log.Info("Initializing the ad mediation");
        mediation.Initialize(GetAppKey());
    }

    private void UnsubscribeFromInitialization()
    {
        mediation.InitSucceeded -= OnInitSucceeded;
        mediation.InitFailed -= OnInitFailed;
    }

    private void OnInitSucceeded()
    {
        Log.Info("IronSource LevelPlay initialization succeeded");
        // Update returns early until this is set. From here its timer may create and load the
        // advertisement in the second before FinishSetUp runs.
        isInitialized = true;
        CallAfter(SetUpDelay, FinishSetUp);
    }

    private void FinishSetUp()
    {
        CreateRewardedAd();
        PutOffNextLoad(NEXT_AD_LOAD_TIME);
        mediation.PausesGame = true;
        isInitHelperDone = true;
    }

    private void OnInitFailed(string error)
    {
        Log.Error($"IronSource LevelPlay initialization failed: {error}");
        // No attempts are counted, so each failure leads to another try: one at 10 seconds is
        // followed by a retry at 15.
        CallAfter(RetryDelay, RetryInitialization);
    }

    private void RetryInitialization()
    {
        Log.Info("Retrying IronSource LevelPlay initialization");
        InitializeIronSource();
    }
}
