/*
 * Lays out four popups about the cloud account: connecting, logging out, deleting the account and
 * restarting. Each public method builds a frame, adds its root to the given popups widget,
 * attaches a behaviour through Drive, binds the buttons to that behaviour's handlers and returns
 * it. Connect has a layout of its own, while the other three share Question. The returned
 * behaviours go to the battle screen, which opens them.
 */
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Game.Composition;

/// <summary>The four popups of the cloud account.</summary>
internal static class AccountPopupsLayout
{
    /// <summary>
    /// Width serves all four popups. Margin is kept on both sides of the bands, so a notice is 440
    /// - 2 × 24 = 392 wide.
    /// </summary>
    private const float Width = 440;
    private const float Margin = 24;
    private const float ProviderIconSize = 38;

    /// <summary>
    /// The connect button starts with a computer icon and no caption. Both widgets go to the
    /// behaviour along with three icons of the same size, so that it can show the provider in use.
    /// </summary>
    public static UIPopupPlayFabConnectAccount Connect(Widget popups)
    {
        // The frame's height comes from the behaviour's own constant, so the layout and the
        // behaviour share one figure. The rows below the notice leave gaps of 7: Connect covers
        // 156 to 222, Logout 229 to 287 and Delete 294 to 352.
        var frame = Ui.Popup(
            "ConnectAccountPopup", "Cloud Save", Width, UIPopupPlayFabConnectAccount.DisconnectedHeight,
            Notice("cloud", Theme.Sky, 96, "Keep a copy of your progress. If two saves differ, the one further ahead is kept."),
            Ui.Button(
                "Connect", Theme.Green, At.TopBand(156, 66, Margin),
                Ui.Icon("computer", At.Left(14, 0, ProviderIconSize, ProviderIconSize)).As(out var providerIcon),
                Ui.Text("", Theme.Action, At.Fill(58, 0, 14, 0)).As(out var connectText)).As(out var connect),
            Ui.IconTextButton("Logout", "logout", "Log Out", Theme.Blue, At.TopBand(229, 58, Margin), out _).As(out var logout),
            Ui.IconTextButton("Delete", "bin", "Delete Account", Theme.Red, At.TopBand(294, 58, Margin), out _)
                .As(out var delete),
            Ui.Button(
                "Terms", Theme.Purple, At.Bottom(0, 22, 220, 46),
                Ui.Icon("scroll", At.Left(12, 0, 26, 26)),
                Ui.Text("Terms of Service", Theme.Caption, At.Fill(40, 0, 10, 0))).As(out var terms));

        // Drive takes a selector for the close handler, because the behaviour is created in the
        // same call and has no variable yet.
        var popup = frame.Drive(
            new UIPopupPlayFabConnectAccount
            {
                ContainerRectTransform = frame.Panel,
                ConnectButtonPlatformImage = providerIcon,
                ConnectButtonPlatformText = connectText,
                ConnectButton = connect.Custom(),
                LogoutButton = logout.Custom(),
                DeleteAccountButton = delete.Custom(),
                AppleIcon = Theme.Icon("phone", ProviderIconSize),
                GoogleIcon = Theme.Icon("controller", ProviderIconSize),
                EditorIcon = Theme.Icon("computer", ProviderIconSize),
            },
            static popup => popup.OnQuitButtonClicked);
        // The clicks are bound only now because their handlers are methods of the behaviour that
        // Drive has just returned.
        connect.OnClick(popup.ConnectAccountButtonClicked);
        logout.OnClick(popup.LogoutButtonClicked);
        delete.OnClick(popup.DeleteAccountButtonClicked);
        terms.OnClick(popup.TermsOfServiceButtonClicked);
        popups.Children.Add(frame.Root.With(new HiddenUnderPopup()));
        return popup;
    }

    public static UIPopupPlayFabLogout Logout(Widget popups)
    {
        // The message label is dropped, since its text is fixed; only the button and its caption
        // are handed on.
        var (frame, _, button, caption) = Question(
            popups, "LogoutPopup", "Log Out?", "logout", Theme.Blue,
            "Your progress stays on this device, but is no longer copied to the cloud.");
        var popup = frame.Drive(
            new UIPopupPlayFabLogout { LogoutButton = button.Custom(), LogoutButtonText = caption },
            static popup => popup.OnQuitButtonClicked);
        button.OnClick(popup.OnLogoutButtonClicked);
        return popup;
    }

    public static UIPopupPlayFabDeleteAccount Delete(Widget popups)
    {
        var (frame, _, button, caption) = Question(
            popups, "DeleteAccountPopup", "Delete Account?", "warning", Theme.Red,
            "Your account and its cloud save are deleted for good. The progress on this device is kept.");
        var popup = frame.Drive(
            new UIPopupPlayFabDeleteAccount { DeleteButton = button.Custom(), DeleteButtonText = caption },
            static popup => popup.OnQuitButtonClicked);
        button.OnClick(popup.OnDeleteButtonClicked);
        return popup;
    }

    /// <summary>
    /// This is the one caller that keeps the message label, so that the behaviour can replace the
    /// text given here.
    /// </summary>
    public static UIPopupPlayFabRestartGame Restart(Widget popups)
    {
        var (frame, message, button, caption) = Question(
            popups, "RestartPopup", "Restart", "restart", Theme.Green,
            "Your cloud save has changed. Restart the game to carry on.");
        // Question leaves the caption empty. It is filled here, whereas Logout and Delete only
        // pass the empty label to their behaviours.
        caption.Text = "Restart Game";
        // A null close handler means that nothing is bound for closing the frame: the action
        // button is the only control wired here.
        var popup = frame.Drive(new UIPopupPlayFabRestartGame { InformationText = message, ButtonText = caption }, close: null);
        button.OnClick(popup.OnActionButtonClicked);
        return popup;
    }

    /// <summary>A popup with a notice and one button.</summary>
    private static (PopupFrame Frame, Label Message, Button Button, Label Caption) Question(
        Widget popups, string name, string title, string icon, Color color, string text)
    {
        // TextButton has no parameter for a name and the caption is empty, so Named gives the
        // button one.
        var frame = Ui.Popup(
            name, title, Width, 290,
            Notice(icon, Theme.Sand, 128, text).As(out var notice),
            Ui.TextButton("", color, At.Bottom(0, 28, 280, 68), out var caption).Named("Confirm").As(out var button));
        popups.Children.Add(frame.Root.With(new HiddenUnderPopup()));
        // Single relies on Notice holding exactly one Label beside its icon. A second label there
        // would make this throw for all three popups that use Question.
        return (frame, notice.Children.OfType<Label>().Single(), button, caption);
    }

    /// <summary>
    /// The icon ends at 14 + 72 = 86, and the text starts at 100 to stay clear of it. The label is
    /// built directly, so that wrapping and alignment can be set.
    /// </summary>
    private static Image Notice(string icon, Color color, float height, string text) =>
        Ui.Plate(color, At.TopBand(48, height, Margin)).Containing(
            Ui.Icon(icon, At.Left(14, 0, 72, 72)),
            new Label(text, Theme.Body) { Placement = At.Fill(100, 8, 12, 8), Wraps = true, Alignment = TextAlignment.Left });
}
