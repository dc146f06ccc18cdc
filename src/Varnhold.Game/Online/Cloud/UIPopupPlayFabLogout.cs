/*
 * Confirms a logout: Show starts the button's countdown afresh, and a click disconnects the
 * account through PlayFabManager and straight afterwards opens the popup that asks for a restart.
 */
using Varnhold.Game.UI;

namespace Varnhold.Game.Online;

/// <summary>Asks before the cloud account is disconnected from this device.</summary>
public sealed class UIPopupPlayFabLogout : UIPopupBase
{
    public required UICustomButton LogoutButton { get; init; }

    public required Label LogoutButtonText { get; init; }

    public void Show()
    {
        SceneObject.Active = true;
        StopAllRoutines();
        StartRoutine(ButtonCountdown.Run(LogoutButton, LogoutButtonText, "Log Out"));
    }

    public void OnQuitButtonClicked() => Hide();

    public void OnLogoutButtonClicked()
    {
        PlayFabManager.Me.DisconnectAccount();
        UIMainMenu.Me.BattleScreen.PlayFabRestartGamePopup.Show();
    }
}
