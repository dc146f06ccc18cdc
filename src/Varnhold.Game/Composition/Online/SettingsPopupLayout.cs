/*
 * Lays out the settings popup: four switches on a plate, the rate and privacy buttons, and a line
 * with the title and version. The switches get their captions from UIPopupSettings, which is given
 * the empty labels and handles the clicks. Build adds the popup to the given popups widget and
 * returns the behaviour for the screen that opens it.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Composition;

/// <summary>The settings popup: four switches over two links.</summary>
internal static class SettingsPopupLayout
{
    public static UIPopupSettings Build(Widget popups)
    {
        var frame = Ui.Popup(
            "SettingsPopup", "Settings", 440, 520,
            Ui.Plate(Theme.Sand, At.TopBand(48, 316, 20)).Containing(
                Switch("Sound", "sound", 0, out var soundText).As(out var sound),
                Switch("Ambient", "ambient", 1, out var ambientText).As(out var ambient),
                Switch("Parallax", "layers", 2, out var parallaxText).As(out var parallax),
                Switch("Cloud", "cloud", 3, out var cloudText).As(out var cloud)),
            Ui.IconTextButton("Rate", "star", "Rate Us", Theme.Green, At.BottomLeft(20, 72, 194, 66), out _).As(out var rate),
            Ui.IconTextButton("Privacy", "shield", "Privacy", Theme.Purple, At.BottomRight(20, 72, 194, 66), out _)
                .As(out var privacy),
            Ui.Text($"{VarnholdGame.Title} {VarnholdGame.Version}", Theme.Note, At.BottomBand(30, 24)));

        var popup = frame.Drive(
            new UIPopupSettings
            {
                SoundEffectsButtonText = soundText,
                AmbientSfxButtonText = ambientText,
                ParallaxButtonText = parallaxText,
                CloudSaveButtonText = cloudText,
            },
            static popup => popup.Hide);
        // These handlers belong to the behaviour, so they are bound after Drive has returned it.
        sound.OnClick(popup.OnSoundEffectsToggleButtonClicked);
        ambient.OnClick(popup.OnAmbientSfxToggleButtonClicked);
        parallax.OnClick(popup.OnParallaxToggleButtonClicked);
        cloud.OnClick(popup.OnCloudSaveButtonClicked);
        // Without a store page address the button can't be used. The address is read once, while
        // the popup is being built.
        rate.OnClick(popup.OnRateUsButtonClicked).Custom().SetInteractable(GameSettings.Current.StorePageUrl.Length > 0);
        privacy.OnClick(popup.PrivacyButtonClicked);
        popups.Children.Add(frame.Root.With(new HiddenUnderPopup()));
        return popup;
    }

    /// <summary>
    /// Rows are 74 apart and 66 high. Row 3 covers 14 + 222 = 236 to 302, which leaves 14 below it
    /// in the plate of 316, so a fifth row would need a plate 74 higher.
    /// </summary>
    private static Button Switch(string name, string icon, int row, out Label caption) => Ui.Button(
        name, Theme.Blue, At.TopBand(14 + (row * 74), 66, 14),
        Ui.Icon(icon, At.Left(14, 0, 42, 42)),
        Ui.Text("", Theme.Action, At.Fill(68, 0, 14, 0), TextAlignment.Left).As(out caption));
}
