using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>Signs in under a custom id: the one in the settings, or else one made up for this computer.</summary>
public sealed class PlayFabEditorLoginProvider : PlayFabLoginProviderBase
{
    private const string EDITOR_ID_PREFIX = "EDITOR_";
    private const int ShownCharacters = 4;

    private string editorId = "";

    /// <summary>The id is the account's only credential, so the console sees no more than its end, and never all of it.</summary>
    private string MaskedId => editorId.Length > ShownCharacters ? $"...{editorId[^ShownCharacters..]}" : "...";

    public override void Initialize(PlayFabManager manager)
    {
        base.Initialize(manager);
        editorId = GameSettings.Current.CloudAccountId is { Length: > 0 } chosen
            ? chosen
            : StoredOrNewId(C.PLAYFAB_EDITOR_ID, () => EDITOR_ID_PREFIX + manager.Services.NewGuid());
        Utils.ConsoleLog($"PlayFabEditorLoginProvider: Editor ID: {MaskedId}");
        Utils.ConsoleLog($"PlayFabEditorLoginProvider: IsConnected: {IsAccountConnected}");
    }

    public override bool IsAvailable() => true;

    public override void SilentLogin()
    {
        if (IsAccountConnected)
            LoginWithEditorId(isManualLogin: false);
        else
            playFabManager.SetHasFinishedLogin();
    }

    public override void ConnectAccount(Action<bool>? onConnected, Action? onFailed)
    {
        base.ConnectAccount(onConnected, onFailed);
        Utils.ConsoleLog($"ConnectAccount: Connecting with editor ID: {MaskedId}");
        LoginWithEditorId(isManualLogin: true);
    }

    private void LoginWithEditorId(bool isManualLogin)
    {
        Utils.ConsoleLog($"LoginWithEditorId: Logging in with editor ID: {MaskedId}");
        var request = new CustomIdLoginRequest(editorId) { CreateAccount = isManualLogin, InfoRequestParameters = WithUserData };
        Backend.LoginWithCustomId(request, SuccessHandler(isManualLogin), OnLoginFailure);
    }
}
