/*
 * Builds the cover as layers in one contents box, the plain image first and the loading and error
 * groups after it, and gives each to ScreenFader as a separate object. Logo makes a new widget at
 * each call and is also used by the settings tab. Loading and error groups both fill the screen,
 * so the logo stays in place when one gives way to the other.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The cover that is up while the game loads, and the panel that says why it cannot go on.</summary>
internal static class CoverLayout
{
    public static Widget Build() => Box(nameof(ScreenFader), At.Fill())
        .Containing(
            Box("Contents", At.Fill()).As(out var contents).Containing(
                new Image("Cover") { Placement = At.Fill() }.As(out var cover),
                Box("Loading", At.Fill()).As(out var loading).Containing(
                    Logo(),
                    Picture("mascot", At.Center(0, -60, 210, 210)).With(new UIPingPongPosition { timeMult = 7 }),
                    Text("Loading...", Theme.Action, At.Center(0, -200, 300, 36))),
                Box("Loading text", At.Fill()).As(out var loadingText),
                ErrorPanel(out var message).As(out var error)))
        .With(new ScreenFader
        {
            fadeImage = cover,
            fadeColor = Theme.Night,
            contentsGo = contents,
            loadingCharacterImageGo = loading,
            loadingTextGo = loadingText,
            ErrorPanel = error,
            ErrorText = message,
        });

    /// <summary>The logo before its rays, in the one place that it has on everything that covers the screen.</summary>
    public static Widget Logo() => Box("Logo", At.Center(0, 250, 440, 206)).Containing(
        Rays(Theme.Purple.WithAlpha(0.7f), At.Center(0, -10, 620, 620)),
        Picture("logo", At.Center(0, 0, 440, 206)));

    /// <summary>
    /// Starts hidden with an empty message. The message's plate gets 340 - 118 - 76 = 146 of the
    /// panel's height, and the line below it ends 66 above the panel's lower edge, 10 short of the
    /// plate.
    /// </summary>
    private static Widget ErrorPanel(out Label message) => Box("Error", At.Fill()).Hidden().Containing(
        Logo(),
        Panel("Panel", At.Center(0, -90, 470, 340)).Containing(
            Icon("warning", At.Top(0, 44, 64, 64)),
            Plate(Theme.Sand, At.Fill(22, 118, 22, 76)).Containing(Paragraph("", Theme.Body, At.Fill(12)).As(out message)),
            Paragraph("Please close the game and start it again.", Theme.Muted, At.BottomBand(22, 44, 22)),
            Ribbon("Something broke", Theme.Red, 386, out _)));
}
