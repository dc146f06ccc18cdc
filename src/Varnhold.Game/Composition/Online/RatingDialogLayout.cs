/*
 * Lays out the dialog that asks for a rating, with a mascot under five stars, a message and three
 * buttons. All its labels start empty and are handed to UIRatingDialog. Build returns that
 * behaviour without adding it to a parent, so the caller must place its SceneObject in the scene.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Game.Composition;

/// <summary>The request for a rating. The dialog writes its own texts.</summary>
internal static class RatingDialogLayout
{
    /// <summary>
    /// An odd number gives the arch a middle star, which Star uses as its zero point.
    /// </summary>
    private const int Stars = 5;

    public static UIRatingDialog Build()
    {
        var frame = Ui.Popup(
            "RatingDialog", "", 440, 490,
            Ui.Plate(Theme.Sky, At.TopBand(48, 176, 24))
                .Containing(Ui.Picture("mascot", At.Bottom(0, 4, 112, 112)))
                .Containing(Enumerable.Range(0, Stars).Select(Star)),
            Ui.Paragraph("", Theme.Body, At.TopBand(232, 80, 32)).As(out var message),
            Ui.TextButton("", Theme.Green, At.BottomBand(96, 70, 24)).Named("Rate").As(out var rate),
            Ui.TextButton("", Theme.Blue, At.BottomLeft(24, 28, 191, 58)).Named("Later").As(out var later),
            Ui.TextButton("", Theme.Purple, At.BottomRight(24, 28, 191, 58)).Named("NoThanks").As(out var noThanks));

        // The dialog shows, hides and scales its panel itself.
        frame.Root.Active = true;
        frame.Panel.RequireComponent<UITransformScaleAnimateCoroutine>().AnimateOnEnable = false;
        // The dialog receives the buttons themselves, so no click is bound here, and there is no
        // close handler for the frame.
        return frame.Drive(
            new UIRatingDialog
            {
                backdrop = frame.Blocker,
                dialogPanel = frame.Panel,
                titleText = frame.Title,
                messageText = message,
                rateButton = rate,
                laterButton = later,
                noThanksButton = noThanks,
            },
            close: null);
    }

    /// <summary>One of an arch of stars over the mascot.</summary>
    private static Image Star(int index)
    {
        // Indexes 0 to 4 become -2 to 2. The square makes both sides drop alike: x runs -132, -66,
        // 0, 66, 132 and the distance from the top 54, 18, 6, 18, 54. The rotation goes from 28 to
        // -28, in steps of 14.
        int fromMiddle = index - (Stars / 2);
        var star = Ui.Icon("star", At.Top(fromMiddle * 66, 6 + (fromMiddle * fromMiddle * 12), 56, 56));
        star.Rotation = fromMiddle * -14;
        return star;
    }
}
