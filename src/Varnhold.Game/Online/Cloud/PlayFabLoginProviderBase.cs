/*
 * Holds the state and steps that the providers share. A provider obtains a credential, sends it to
 * the backend, and passes SuccessHandler's choice and OnLoginFailure to receive the answer. These
 * record the outcome and tell the manager that the sign-in has finished; a silent or manual
 * success then goes on to compare the local record with the cloud's. Initialize has to run before
 * a login, because it reads the connected flag, which is kept in the preferences, while the
 * logged-in flag lasts only for the run.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>A way of signing in to the cloud backend, and all that follows a sign-in whichever way it went.</summary>
public abstract partial class PlayFabLoginProviderBase : Component
{
    private const string CUSTOM_ID_PREFIX = "ID_";

    private Action<bool>? onConnected;
    private Action? onFailed;

    /// <summary>Whether the player has connected an account on this device, in this run or an earlier one.</summary>
    public bool IsAccountConnected { get; private set; }

    /// <summary>Whether a login has succeeded in this run.</summary>
    public bool IsLoggedIn { get; private set; }

    public string? PlayFabId { get; private set; }

    protected static CombinedInfoRequest WithUserData { get; } = new(GetUserData: true);

    protected PlayFabManager playFabManager { get => field ?? RequireComponent<PlayFabManager>(); private set; }

    protected ICloudBackend Backend => playFabManager.Services.Cloud;

    public virtual void Initialize(PlayFabManager manager)
    {
        playFabManager = manager;
        IsAccountConnected = Preferences.Current.GetInt(C.PLAYFAB_ACCOUNT_CONNECTED) == 1;
    }

    public abstract void SilentLogin();

    public abstract bool IsAvailable();

    /// <summary>
    /// Only stores the callbacks. An override calls this before its own attempt, which may fail at
    /// once and then needs onFailed.
    /// </summary>
    public virtual void ConnectAccount(Action<bool>? onConnected, Action? onFailed) =>
        (this.onConnected, this.onFailed) = (onConnected, onFailed);

    public virtual void UpdateProvider() { }

    public virtual void ClearSavedAuthData() => SetAccountDisconnected();

    public void SetAccountConnected() => StoreConnected(true);

    public void SetAccountDisconnected() => StoreConnected(false);

    public void DisconnectAccount()
    {
        ClearSavedAuthData();
        Utils.ConsoleLog("DisconnectAccount: Disconnecting account");
        Backend.ForgetAllCredentials();
        // A synchronisation still held up by a battle belongs to the connection just ended, so it
        // must not run when the battle is over.
        deferredSync = null;
    }

    public void DeleteAccount() => DisconnectAccount();

    public string GetOrCreateCustomId() =>
        StoredOrNewId(C.PLAYFAB_CUSTOM_ID, () => $"{CUSTOM_ID_PREFIX}{playFabManager.Services.DeviceId}_{Time.UtcNow.Ticks}");

    public void OnSilentLoginSuccess(LoginResult result)
    {
        SetLoggedInAndPlayFabId(result);
        LogLogin(nameof(OnSilentLoginSuccess));
        SyncOutsideBattle(() => SyncLocalAndCloudData(result));
    }

    public void OnManualLoginSuccess(LoginResult result)
    {
        SetLoggedInAndPlayFabId(result);
        // Both flags have to be set before the synchronisation, since its upload and download
        // refuse to run unless logged in and connected.
        SetAccountConnected();
        LogLogin(nameof(OnManualLoginSuccess));
        // During a battle this waits for ResumeDeferredSync, and onConnected waits with it. It
        // receives true only for a positive comparison: 1 gives true, 0 and -1 give false.
        SyncOutsideBattle(() =>
        {
            int comparison = SyncLocalAndCloudData(result);
            onConnected?.Invoke(comparison > 0);
        });
    }

    public void OnCustomIdLoginSuccess(LoginResult result)
    {
        SetLoggedInAndPlayFabId(result);
        LogLogin(nameof(OnCustomIdLoginSuccess));
    }

    public void OnLoginFailure(CloudError error)
    {
        IsLoggedIn = false;
        playFabManager.SetHasFinishedLogin();
        Utils.ConsoleLog($"OnLoginFailure: PlayFab login failed: {error.Message}. Error code: {error.Code}.");
        // The stored flag claims an account that the backend does not know. Clearing it keeps the
        // next start from repeating the same silent login.
        if (error.Code == CloudErrorCode.AccountNotFound)
        {
            Utils.ConsoleLog("Account not found, disconnecting account");
            DisconnectAccount();
        }

        onFailed?.Invoke();
    }

    protected static string StoredOrNewId(string key, Func<string> create)
    {
        var preferences = Preferences.Current;
        // A blank id, however it came to be stored, would join every such computer to one account.
        if (string.IsNullOrWhiteSpace(preferences.GetString(key)))
        {
            // The new id is saved at once, so that later starts find it and reach the same
            // account.
            preferences.SetString(key, create());
            preferences.Save();
        }

        return preferences.GetString(key);
    }

    protected Action<LoginResult> SuccessHandler(bool isManualLogin) =>
        isManualLogin ? OnManualLoginSuccess : OnSilentLoginSuccess;

    /// <summary>Ends a connection that never reached the backend.</summary>
    protected void FailToConnect(string reason)
    {
        Utils.ConsoleLog(reason);
        onFailed?.Invoke();
    }

    private void SetLoggedInAndPlayFabId(LoginResult result)
    {
        IsLoggedIn = true;
        PlayFabId = result.PlayerId;
        // This comes before the synchronisation, which a battle may hold up, so a finished login
        // does not mean that the records have been compared.
        playFabManager.SetHasFinishedLogin();
    }

    private void LogLogin(string handler) => Utils.ConsoleLog($"{handler}: PlayFab login successful. Id: {PlayFabId}");

    private void StoreConnected(bool isConnected)
    {
        IsAccountConnected = isConnected;
        Preferences.Current.SetInt(C.PLAYFAB_ACCOUNT_CONNECTED, isConnected ? 1 : 0);
        Preferences.Current.Save();
    }
}
