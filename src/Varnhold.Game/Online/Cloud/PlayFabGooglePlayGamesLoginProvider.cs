/*
 * Turns a game services sign-in into a backend login in three steps: authenticate, ask for a
 * server auth code, send that code to the backend. The silent path goes past the first step only
 * when an account was connected before. A connection by the player starts at the second step, and
 * so relies on an authentication that is already there. The manual flag travels along and decides
 * both whether an account may be created and which success handler of the base class runs.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>Signs in to the platform's game services, and trades their authorisation code for a backend login.</summary>
public sealed class PlayFabGooglePlayGamesLoginProvider : PlayFabLoginProviderBase
{
    public const string UserIdKey = "GooglePlayGamesUserID";

    private bool isGPGSInitialized;

    public string? gpgsUserId { get; private set; }

    private IGameServices GameServices => playFabManager.Services.GameServices;

    public override void Initialize(PlayFabManager manager)
    {
        base.Initialize(manager);
        // Activate throws on a device without game services. Catching it lets the start-up go on,
        // and IsAvailable then answers false, which keeps the manager from starting a silent
        // login.
        try
        {
            GameServices.Activate();
            isGPGSInitialized = true;
            Utils.ConsoleLog("Google Play Games initialized successfully");
        }
        catch (Exception failure)
        {
            isGPGSInitialized = false;
            Utils.ConsoleLog($"Failed to initialize Google Play Games: {failure.Message}");
        }
    }

    public override bool IsAvailable() => isGPGSInitialized;

    public override void SilentLogin()
    {
        Utils.ConsoleLog("SilentLogin: Google Play Games SDK initialized successfully");
        try
        {
            GameServices.Authenticate(SilentAuthCallback);
        }
        catch (Exception failure)
        {
            Utils.ConsoleLog($"SilentLogin: Error initializing Google Play Games: {failure.Message}");
        }
    }

    public override void ConnectAccount(Action<bool>? onConnected, Action? onFailed)
    {
        base.ConnectAccount(onConnected, onFailed);
        if (!IsAvailable())
            FailToConnect("ConnectAccount: Google Play Games not available");
        else if (!GameServices.IsAuthenticated)
            FailToConnect("ConnectAccount: GPGS not authenticated");
        else
            LoginWithPlayGamesId(isManualLogin: true);
    }

    public override void ClearSavedAuthData()
    {
        SetAccountDisconnected();
        Preferences.Current.Delete(UserIdKey);
        Preferences.Current.Save();
        gpgsUserId = null;
    }

    public bool DebugIsGPGSAuthenticated() => GameServices.IsAuthenticated;

    private void SilentAuthCallback(SignInStatus status)
    {
        if (status != SignInStatus.Success)
        {
            Utils.ConsoleLog($"Silent GPGS authentication failed: {status}");
            playFabManager.SetHasFinishedLogin();
            return;
        }

        gpgsUserId = GameServices.PlayerId;
        Preferences.Current.SetString(UserIdKey, gpgsUserId);
        Preferences.Current.Save();
        Utils.ConsoleLog("Silent GPGS authentication successful");
        // Authentication alone is no backend login. Without a connected account the silent sign-in
        // ends here, and must be reported as finished.
        if (IsAccountConnected)
            LoginWithPlayGamesId(isManualLogin: false);
        else
            playFabManager.SetHasFinishedLogin();
    }

    private void LoginWithPlayGamesId(bool isManualLogin)
    {
        Utils.ConsoleLog($"LoginWithPlayGamesId: Requesting server-side access. Is Manual Login: {isManualLogin}");
        // The callback receives only the code, so the kind of login is carried by the choice
        // between two methods.
        GameServices.RequestServerSideAccess(
            forceRefresh: false, isManualLogin ? ProcessServerAuthCodeManualLogin : ProcessServerAuthCodeSilentLogin);
    }

    private void ProcessServerAuthCodeSilentLogin(string? code) => ProcessServerAuthCodeHelper(isManualLogin: false, code);

    private void ProcessServerAuthCodeManualLogin(string? code) => ProcessServerAuthCodeHelper(isManualLogin: true, code);

    private void ProcessServerAuthCodeHelper(bool isManualLogin, string? serverAuthCode)
    {
        if (string.IsNullOrEmpty(serverAuthCode))
        {
            // No backend request follows, so no login handler would report the sign-in as
            // finished.
            playFabManager.SetHasFinishedLogin();
            FailToConnect("Server auth code is null or empty");
            return;
        }

        // Only a manual login may create an account. A silent one for an unknown player fails with
        // AccountNotFound, and OnLoginFailure then disconnects the account.
        var request = new GameServicesLoginRequest(serverAuthCode)
        {
            CreateAccount = isManualLogin,
            TitleId = Backend.TitleId,
            InfoRequestParameters = WithUserData,
        };
        Backend.LoginWithGameServices(request, SuccessHandler(isManualLogin), OnLoginFailure);
    }
}
