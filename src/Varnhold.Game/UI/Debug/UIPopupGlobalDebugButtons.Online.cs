/*
 * Tries out ads, account sign-in and the rating dialog, and reports what they answer. Actions on
 * the cloud manager that end in a message go through WithCloud, which runs a delegate on the
 * manager and reports its text, or NoCloudManager if there is none. The Google checks reach their
 * provider through AvailableGameServices. StoredGoogleUserId comes from the preferences and needs
 * no manager.
 */
using Varnhold.Game.Online;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    private const string NoCloudManager = "PlayFabManager not found";
    private const string AppleUnavailable = "Apple Sign In is only available on iOS devices";

    private static string StoredGoogleUserId => Preferences.Current.GetString(PlayFabGooglePlayGamesLoginProvider.UserIdKey);

    public void ButtonLoadIronSourceRewardedAd()
    {
        IronSourceManager.Me.LoadRewardedAd();
        // Readiness is read right after the request, so it tells the state at that moment and not
        // how the load ends.
        Report($"Load Rewarded Ads - IsReady: {IronSourceManager.Me.IsRewardedAdReady()}");
    }

    public void ButtonShowIronSourceRewardedAd()
    {
        // Reported before the call, so the line gives the readiness before the ad is shown.
        Report($"Show Rewarded Ads - IsReady: {IronSourceManager.Me.IsRewardedAdReady()}");
        IronSourceManager.Me.ShowRewardedAd();
    }

    public void ButtonShowIronSourceInfo() => Report(IronSourceManager.Me.GetDebugText());

    /// <summary>
    /// The Apple text appears only if a cloud manager exists; otherwise its absence is reported.
    /// </summary>
    public void ButtonAppleSignInClicked() => WithCloud(static _ => AppleUnavailable);

    public void ButtonAppleSignInIsReadyClicked() => Report(AppleUnavailable);

    public void ButtonAppleSignInLogoutClicked() => PlayFabManager.MeOrNull?.DisconnectAccount();

    public void ButtonAppleSignInGetUserClicked() => Report(AppleUnavailable);

    public void ButtonAppleSignInQuickLoginClicked() => Report(AppleUnavailable);

    public void ButtonGoogleSignInClicked() => WithCloud(static cloud =>
    {
        // The text returned below tells that the sign-in was started, not how it ended.
        cloud.ConnectAccount();
        return "Initiating Google Play Games Sign In process...";
    });

    public void ButtonGoogleSignInIsReadyClicked() => WithCloud(static cloud =>
        $"Google Play Games Sign In is {(AvailableGameServices(cloud) is null ? "NOT " : "")}available on this device");

    public void ButtonGoogleSignInLogoutClicked() => WithCloud(static cloud =>
    {
        cloud.DisconnectAccount();
        return "Logged out from Google Sign In and cleared credentials";
    });

    public void ButtonGoogleSignInGetUserClicked()
    {
        if (StoredGoogleUserId.Length == 0)
        {
            Report("No Google User ID stored");
            return;
        }

        Report($"Stored Google Play Games User ID: {StoredGoogleUserId}");
        WithCloud(cloud =>
        {
            // Reports inside the delegate appear at once; the text it returns comes last and so
            // stays as the title.
            Report("Checking Google credential state...");
            // There is no provider if the manager uses another kind or this one is unavailable, so
            // the sign-in state is asked only of an available one.
            if (AvailableGameServices(cloud) is not { } provider)
                return "Google Sign-In provider is not available";

            Report("Google Sign-In is available and initialized");
            return provider.DebugIsGPGSAuthenticated()
                ? "User is already signed in with Google"
                : "User is not currently signed in with Google";
        });
    }

    /// <summary>
    /// The manager only has to exist here, as the ID itself comes from the preferences.
    /// </summary>
    public void ButtonGoogleSignInQuickLoginClicked() => Report(
        StoredGoogleUserId.Length > 0 && PlayFabManager.MeOrNull is not null
            ? $"Google Play Games User ID: {StoredGoogleUserId}"
            : "No Google User ID stored or PlayFabManager not found");

    public void ButtonShowNativeRatingPopup() => NativeRatingManager.Me.DebugShowRatingDialog();

    private static PlayFabGooglePlayGamesLoginProvider? AvailableGameServices(PlayFabManager cloud) =>
        cloud.GetLoginProvider() is PlayFabGooglePlayGamesLoginProvider provider && provider.IsAvailable() ? provider : null;

    /// <summary>Acts on the cloud manager and reports what that returns.</summary>
    private void WithCloud(Func<PlayFabManager, string> action) =>
        Report(PlayFabManager.MeOrNull is { } cloud ? action(cloud) : NoCloudManager);
}
