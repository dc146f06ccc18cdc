/*
 * Builds the settings tab from fixed texts that are set once, so its behaviour is given no
 * widgets. The button runs whatever action the caller passes, and MainMenuLayout passes the battle
 * tab's settings handler.
 */
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The settings tab: the game's name, version and credits, and the way to the settings popup.</summary>
internal static class SettingsTabLayout
{
    public static UIMainSettingsScreen Build(Action openSettings) =>
        Veil("Settings screen").Hidden()
            .Containing(
                CoverLayout.Logo(),
                Text($"Version {VarnholdGame.Version}", Theme.Caption, At.Center(0, 128, 300, 26)),
                Panel("Credits", At.Center(0, -70, 460, 256)).Containing(
                    Picture("mascot", At.Left(8, -8, 170, 170)),
                    Credit(50, "Game, art and sound", $"The {VarnholdGame.Title} team"),
                    Credit(112, "Typeface", "Open Sans"),
                    Credit(174, "Built with", ".NET, SDL and Skia"),
                    Ribbon("Credits", Theme.Blue, 300, out _)),
                IconTextButton("Open settings", "gear", "Settings", Theme.Green, At.Center(0, -270, 220, 72), out _)
                    .OnClick(openSettings))
            .AddComponent(new UIMainSettingsScreen());

    /// <summary>
    /// The role takes 22 and the name 30, which fills the height of 52 exactly. Callers space the
    /// tops 62 apart (50, 112, 174), so 10 is left between entries and the last ends at 226 of the
    /// panel's 256.
    /// </summary>
    private static Widget Credit(float top, string role, string name) => Box(role, At.TopRight(20, top, 250, 52)).Containing(
        Text(role, Theme.Muted, At.TopBand(0, 22), TextAlignment.Left),
        Text(name, Theme.Value, At.BottomBand(0, 30), TextAlignment.Left));
}
