using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>The game's one way to the cloud account, whichever provider signs the player in.</summary>
public sealed class PlayFabManager(OnlineServices services, PlayFabLoginProviderBase? loginProvider = null)
    : Singleton<PlayFabManager>(DuplicateRule.DestroySilently)
{
    public OnlineServices Services => services;

    /// <summary>Whether a silent sign-in has come to an end, whatever its outcome. It never turns false again.</summary>
    public bool HasFinishedLogin { get; private set; }

    /// <summary>Starts a silent sign-in. Each start-up runs it.</summary>
    public void Initialize()
    {
        Log.Info("Initializing PlayFab Manager");
        if (ProviderOrLog("Error: No login provider available") is not { } provider)
            return;

        provider.Initialize(this);
        if (!provider.IsAvailable())
            return;

        Utils.ConsoleLog($"Attempting silent login with {provider.GetType().Name}");
        provider.SilentLogin();
    }

    public PlayFabLoginProviderBase? GetLoginProvider() => loginProvider.Exists() ? loginProvider : null;

    public bool IsAccountConnected() => GetLoginProvider() is { IsAccountConnected: true };

    /// <param name="onConnected">Learns whether the cloud's record replaced the local one.</param>
    /// <param name="onFailed">Also called when the connection cannot even start.</param>
    public void ConnectAccount(Action<bool>? onConnected = null, Action? onFailed = null)
    {
        if (ProviderOrLog("No login provider available to connect account") is { } provider)
            provider.ConnectAccount(onConnected, onFailed);
        else
            onFailed?.Invoke();
    }

    public void DisconnectAccount() => ProviderOrLog("No login provider available to disconnect account")?.DisconnectAccount();

    /// <summary>The device's side of a deletion. The cloud's side is a cloud function.</summary>
    public void DeleteAccount() => ProviderOrLog("No login provider available to delete account")?.DeleteAccount();

    public void SaveUserData(string jsonData) =>
        ProviderOrLog("PlayFabManager->SaveUserData: Cannot save to PlayFab: No login provider")?.SaveUserData(jsonData);

    public void SetHasFinishedLogin() => HasFinishedLogin = true;

    protected override void OnInstanceCreated() =>
        SceneObject.AddComponent(loginProvider ??= new PlayFabGooglePlayGamesLoginProvider());

    protected override void Update() => GetLoginProvider()?.UpdateProvider();

    private PlayFabLoginProviderBase? ProviderOrLog(string lineWhenMissing)
    {
        var provider = GetLoginProvider();
        if (provider is null)
            Utils.ConsoleLog(lineWhenMissing);
        return provider;
    }
}
