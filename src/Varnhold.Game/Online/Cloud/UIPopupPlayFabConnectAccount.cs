/*
 * Draws its state from the manager each time: Initialize reads whether an account is connected,
 * then sets the label, the icon, the height and the buttons to match. A press on the connect
 * button shows a waiting state and hands two callbacks to the manager, and both lead back to
 * Initialize, which replaces that state. A success also refreshes the settings popup, and opens
 * the restart popup when the cloud's record was ahead. Logging out and deleting are left to popups
 * of their own.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Online;

/// <summary>Shows whether a cloud account is connected, connects one, and leads on to logging out and deleting.</summary>
public sealed class UIPopupPlayFabConnectAccount : UIPopupBase
{
    /// <summary>
    /// Enough for the connect button alone. The connected layout is 130 taller (430 - 300), as it
    /// also shows the logout and delete buttons.
    /// </summary>
    public const float DisconnectedHeight = 300;

    private const float ConnectedHeight = 430;

    public required Widget ContainerRectTransform { get; init; }

    public required Image ConnectButtonPlatformImage { get; init; }

    public required Label ConnectButtonPlatformText { get; init; }

    public required UICustomButton ConnectButton { get; init; }

    public required UICustomButton LogoutButton { get; init; }

    public required UICustomButton DeleteAccountButton { get; init; }

    public required Sprite AppleIcon { get; init; }

    public required Sprite GoogleIcon { get; init; }

    public required Sprite EditorIcon { get; init; }

    private static UIMainBattleScreen BattleScreen => UIMainMenu.Me.BattleScreen;

    public void Show()
    {
        SceneObject.Active = true;
        Initialize();
    }

    public override void Initialize()
    {
        SetConnectButtonPlatform();
        SetPopupConnectMode(enableConnectButton: !PlayFabManager.Me.IsAccountConnected());
    }

    public void ConnectAccountButtonClicked()
    {
        // The waiting state has to be set before the call, because the failure callback can run
        // inside it, for instance when there is no provider. Set afterwards, it would overwrite
        // the restored button and stay.
        ConnectButton.SetInteractable(false);
        ConnectButtonPlatformText.Text = "Connecting...";
        PlayFabManager.Me.ConnectAccount(AccountConnectedCallback, ConnectAccountFailedCallback);
    }

    public void LogoutButtonClicked() => BattleScreen.PlayFabLogOutPopup.Show();

    public void DeleteAccountButtonClicked() => BattleScreen.PlayFabDeleteAccountPopup.Show();

    public void TermsOfServiceButtonClicked() => Links.Open(C.URL_TOS);

    public void OnQuitButtonClicked()
    {
        // The settings popup is refreshed on the way out, since the connection may have changed
        // while this one was open.
        Hide();
        BattleScreen.SettingsPopup.Initialize();
    }

    /// <summary>Tries whether cloud functions answer. The outcome is logged as an error, so that it stands out.</summary>
    public void CallHelloWorldAzureFunction()
    {
        var backend = PlayFabManager.Me.Services.Cloud;
        var parameter = new Dictionary<string, string> { [FunctionRequest.HelloWorldInput] = "Test" };
        backend.ExecuteFunction(
            new FunctionRequest(backend.Entity, FunctionRequest.HelloWorld, parameter, GeneratePlayStreamEvent: false),
            OnHelloWorldAnswered,
            static error => Log.Error($"Opps Something went wrong: {error.Report}"));
    }

    private static void OnHelloWorldAnswered(FunctionResult result)
    {
        // An answer over the size limit has no result worth printing, so only the reason is
        // logged.
        if (result.IsTooLarge)
        {
            Log.Error(
                "This can happen if you exceed the limit that can be returned from an Azure Function, "
                + "See PlayFab Limits Page for details.");
            return;
        }

        Log.Error($"The {result.FunctionName} function took {result.ExecutionMilliseconds} to complete");
        Log.Error($"Result: {result.Result}");
    }

    /// <summary>
    /// With no provider, or one of another type, the last arm assigns the label and the icon to
    /// themselves and so leaves them as they are. A connected account then replaces the text,
    /// whichever arm was taken.
    /// </summary>
    private void SetConnectButtonPlatform()
    {
        (ConnectButtonPlatformText.Text, ConnectButtonPlatformImage.Sprite) = PlayFabManager.Me.GetLoginProvider() switch
        {
            PlayFabAppleLoginProvider => ("Sign in with Apple", AppleIcon),
            PlayFabGooglePlayGamesLoginProvider => ("Sign in with Google Play", GoogleIcon),
            PlayFabEditorLoginProvider => ("Sign in with this computer", EditorIcon),
            _ => (ConnectButtonPlatformText.Text, ConnectButtonPlatformImage.Sprite),
        };

        bool isConnected = PlayFabManager.Me.IsAccountConnected();
        ConnectButton.SetInteractable(!isConnected);
        if (isConnected)
            ConnectButtonPlatformText.Text = "Connected";
    }

    /// <summary>
    /// The connect button stays visible in both modes, since it also carries the "Connected" text,
    /// and is merely disabled. Logout and delete appear only while an account is connected.
    /// </summary>
    private void SetPopupConnectMode(bool enableConnectButton)
    {
        ContainerRectTransform.Height = enableConnectButton ? DisconnectedHeight : ConnectedHeight;
        ConnectButton.SceneObject.Active = true;
        ConnectButton.SetInteractable(enableConnectButton);
        LogoutButton.SceneObject.Active = DeleteAccountButton.SceneObject.Active = !enableConnectButton;
        LogoutButton.SetInteractable(!enableConnectButton);
        DeleteAccountButton.SetInteractable(!enableConnectButton);
    }

    private void AccountConnectedCallback(bool cloudHasMoreProgress)
    {
        // The provider stores the connected flag before it calls back, so this already draws the
        // connected layout.
        Initialize();
        // The answer may come after this popup was closed, and then nothing else would correct the label beneath.
        BattleScreen.SettingsPopup.Initialize();
        // True means that the comparison put the cloud ahead. With equal progress, or with this
        // device ahead, no restart is offered.
        if (cloudHasMoreProgress)
            BattleScreen.PlayFabRestartGamePopup.Show();
    }

    /// <summary>
    /// If no account is connected, this puts the platform's text back in place of "Connecting..."
    /// and enables the button for another try.
    /// </summary>
    private void ConnectAccountFailedCallback() => Initialize();
}
