/*
 * Lays out the battle tab and creates the popups that open from it. The buttons and the level
 * label lie straight on a transparent box, which is why the battlefield stays visible. Popups are
 * not children of the tab: each builder adds its own root to the given popups widget and returns a
 * behaviour, which UIMainBattleScreen keeps. The clicks are bound last, to that screen's handlers.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The battle tab, which leaves the battlefield in view, and the popup about the base.</summary>
internal static class BattleTabLayout
{
    public static UIMainBattleScreen Build(Widget popups)
    {
        // The arrows are children of the level's pill but lie outside it: an offset of -68 with a
        // width of 56 leaves 12 between arrow and pill. The battle button pulses between its full
        // size and 1.04 times that.
        var root = Box("Battle screen", At.Fill()).Containing(
            IconButton("Base", "hold", Theme.Blue, At.TopRight(80, 12, 56, 58)).As(out var hold),
            IconButton("Settings", "gear", Theme.Blue, At.TopRight(16, 12, 56, 58)).As(out var settings),
            new Image("Level") { Sprite = Theme.Pill, Color = Theme.Shade, Placement = At.Top(0, 110, 330, 52) }.Containing(
                Text("", Theme.Title, At.Fill(18, 0, 18, 0)).As(out var level),
                IconButton("Previous battle", "left", Theme.Blue, At.Left(-68, 0, 56, 58)).As(out var previous),
                IconButton("Next battle", "right", Theme.Blue, At.Right(-68, 0, 56, 58)).As(out var next)),
            Button("Battle!", Theme.Green, At.Bottom(0, 190, 280, 92), Text("Battle!", Theme.Hero, At.Fill(16, 0, 16, 0)))
                .With(new UIPingPongScale { timeMult = 2.5f, startVal = 1, endVal = 1.04f })
                .As(out var battle));

        // The initializer runs from top to bottom and each builder adds a child to popups, so the
        // order of these lines is also the order of the popups in their layer, with the restart
        // popup last.
        var screen = root.AddComponent(new UIMainBattleScreen
        {
            BattleLevelText = level,
            leftArrowButton = previous,
            rightArrowButton = next,
            UpgradeBasePopup = HoldPopup(popups),
            SettingsPopup = SettingsPopupLayout.Build(popups),
            PlayFabConnectAccountPopup = AccountPopupsLayout.Connect(popups),
            PlayFabLogOutPopup = AccountPopupsLayout.Logout(popups),
            PlayFabDeleteAccountPopup = AccountPopupsLayout.Delete(popups),
            PlayFabRestartGamePopup = AccountPopupsLayout.Restart(popups),
        });
        hold.OnClick(screen.OnUpgradeBaseButtonClicked);
        settings.OnClick(screen.OnSettingsButtonClicked);
        previous.OnClick(screen.OnLeftArrowButtonClicked);
        next.OnClick(screen.OnRightArrowButtonClicked);
        battle.OnClick(screen.OnBattleButtonClicked);
        return screen;
    }

    /// <summary>
    /// Unlike the settings and account popups, this one is added without HiddenUnderPopup.
    /// </summary>
    private static UIPopupUpgradeBase HoldPopup(Widget popups)
    {
        var frame = Popup(
            "Base popup", "Your Base", 460, 520,
            Icon("hold", At.Top(0, 48, 96, 96)),
            Paragraph("Your units march out from this hold. If it falls, you lose.", Theme.Body, At.TopBand(150, 56, 40)),
            Hint(218, "health", "Make it tougher", "Buy base health on the Upgrades tab."),
            Hint(314, "evolve", "Make it grander", "Evolve for a new hold and army."),
            TextButton("Got it", Theme.Green, At.Bottom(0, 28, 220, 68)).As(out var done));
        popups.Children.Add(frame.Root);

        // The frame closes through Hide, while the button below goes through the behaviour's own
        // quit handler.
        var popup = frame.Drive(new UIPopupUpgradeBase(), static popup => popup.Hide);
        done.OnClick(popup.OnQuitButtonClicked);
        return popup;
    }

    /// <summary>
    /// The callers place two hints of height 86 at 218 and 314, so there are 10 between them. The
    /// second ends at 400, above the button, whose top is at 520 - 28 - 68 = 424.
    /// </summary>
    private static Image Hint(float top, string icon, string heading, string text) =>
        Plate(Theme.Sand, At.TopBand(top, 86, 22)).Containing(
            Icon(icon, At.Left(12, 0, 52, 52)),
            Text(heading, Theme.Value, At.Fill(76, 12, 10, 42), TextAlignment.Left),
            Text(text, Theme.Body, At.Fill(76, 44, 10, 14), TextAlignment.Left));
}
