/*
 * Lays out the popup that asks for the player's age with a slider. UIMobileAgePopup sits on the
 * root, which is not hidden here, while the container below it starts hidden, so the behaviour's
 * own object doesn't depend on the container being shown. The container catches the pointer over
 * the whole screen. In AgeSlider the children must be set before Fill and Handle, because they
 * assign the variables that those two read.
 */
using Varnhold.Game.Online;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The question of the first start. It has its own backdrop, because it may open while the game loads.</summary>
internal static class AgePopupLayout
{
    public static Widget Build()
    {
        // The slider is 56 high, but its track is inset by 14 above and below and so is 28. The
        // fill is 22 high, which lets the track show 3 around it on every side. The slider starts
        // disabled.
        var root = Box("Age popup", At.Fill()).Containing(
            new Image("Container") { Color = Theme.Night, Placement = At.Fill(), CatchesPointer = true }
                .Hidden()
                .As(out var container)
                .Containing(
                    CoverLayout.Logo(),
                    Panel("Panel", At.Center(0, -110, 450, 380)).Containing(
                        Text("How old are you?", Theme.Value, At.Top(0, 46, 380, 34)),
                        Plate(Theme.Sand, At.Top(0, 90, 220, 58)).Containing(
                            Text("", Theme.Figure, At.Fill(8, 0, 8, 0)).As(out var age)),
                        AgeSlider(At.Top(0, 166, 350, 56)).As(out var slider),
                        Text("Your answer stays on this device.", Theme.Muted, At.Top(0, 232, 400, 26)),
                        TextButton("OK", Theme.Green, At.Bottom(0, 30, 220, 70)).As(out var ok),
                        Ribbon("Welcome!", Theme.Blue, 340, out _)),
                    TextButton("Privacy Policy", Theme.Purple, At.Center(0, -356, 230, 54)).As(out var privacy)));

        // The slider's maximum is this behaviour's HighestAge, so the limit is changed there and
        // not in the layout. The age label starts empty and gets a bump animator of its own.
        var popup = root.AddComponent(new UIMobileAgePopup
        {
            PopupContainerGo = container,
            Slider = slider,
            AgeText = age,
            AgeTextScaleAnimator = age.AddBump(),
        });
        ok.OnClick(popup.ButtonOkClicked);
        privacy.OnClick(popup.ButtonPrivacyPolicyClicked);
        return root;
    }

    /// <summary>The slider itself is not drawn: it is taller than its track, to be easy to catch.</summary>
    private static Slider AgeSlider(Placement at) => new("Age slider")
    {
        Max = UIMobileAgePopup.HighestAge,
        WholeNumbers = true,
        Enabled = false,
        Placement = at,
        Children =
        {
            new Image("Track") { Sprite = Theme.BarTrack, Placement = At.Fill(-3, 14, -3, 14) },
            new Image("Fill") { Sprite = Theme.BarFill, Color = Theme.Blue, Placement = At.Fill(0, 17, 0, 17) }.As(out var fill),
            new Image("Handle")
            {
                Sprite = Theme.Button,
                Color = Theme.Gold,
                Placement = At.Center(0, 0, 42, 54),
                CatchesPointer = true,
            }.As(out var handle),
        },
        Fill = fill,
        Handle = handle,
    };
}
