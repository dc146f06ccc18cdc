/*
 * Lays out a full-screen advertisement with three posters, a close button, a progress bar and a
 * countdown. The poster widgets are both children of one button and the list given to AdInterlude,
 * which therefore works on the very objects on screen. The root catches the pointer over its whole
 * area and starts hidden, with AdInterlude attached to it.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Game.Composition;

/// <summary>The built-in advertisement, in which the folk of the game hawk their wares.</summary>
internal static class AdInterludeLayout
{
    public static Widget Build()
    {
        // The array's order is the order in which AdInterlude receives the posters. They all fill
        // the same button and so lie on top of one another.
        Widget[] posters =
        [
            Poster("poster-1", "Pip's Apple Stall", "An army marches on its apples."),
            Poster("poster-2", "The Acorn Anvil", "Dents out by dawn, or your helmet back."),
            Poster("poster-3", "Madam Hoot's Cards", "Fortunes told. Delivery by snail."),
        ];

        // The poster button starts disabled, so a click on it has no effect until something
        // enables it.
        var root = new Image("Advertisement") { Color = Theme.Night, Placement = At.Fill(), CatchesPointer = true }.Containing(
            Ui.Rays(Theme.Gold.WithAlpha(0.45f), At.Center(0, 70, 900, 900)),
            new Button("Poster") { Enabled = false, Placement = At.Center(0, 20, 460, 580) }
                .Containing(posters).As(out var poster),
            new Image("Tag") { Sprite = Theme.Pill, Color = Theme.Shade, Placement = At.TopLeft(20, 26, 170, 38) }
                .Containing(Ui.Text("Advertisement", Theme.Caption, At.Fill(14, 0, 14, 0))),
            Ui.IconButton("Close", "close", Theme.Red, At.TopRight(20, 18, 54, 56)).As(out var close),
            Ui.Text("Watch to the end for your reward", Theme.Caption, At.Center(0, -322, 460, 28)),
            Ui.ProgressBar("Progress", Theme.Green, At.Center(18, -368, 384, 30)).As(out var progress),
            Ui.Panel("Countdown", At.Center(-184, -368, 56, 58), Theme.Gold)
                .Containing(Ui.Text("", Theme.Title, At.Fill(0, 0, 0, 6)).As(out var countdown)));

        // The countdown label is empty at first; its text and the bar's progress are left to the
        // behaviour.
        var interlude = new AdInterlude { Posters = posters, CountdownText = countdown, Progress = progress };
        poster.OnClick(interlude.OnPosterClicked);
        close.OnClick(interlude.OnCloseButtonClicked);
        return root.Hidden().With(interlude);
    }

    /// <summary>
    /// The picture's id is also the name of the panel, so each poster can be told apart in the
    /// scene.
    /// </summary>
    private static Image Poster(string picture, string headline, string slogan) =>
        Ui.Panel(picture, At.Fill()).With(new UITransformScaleAnimateCoroutine()).Containing(
            Ui.Picture(picture, At.Top(0, 20, 420, 420)),
            Ui.Text(headline, Theme.Figure, At.BottomBand(76, 48, 20)),
            Ui.Text(slogan, Theme.Muted, At.BottomBand(42, 30, 20)));
}
