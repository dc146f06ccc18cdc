/*
 * Shows a panel over a backdrop, with buttons to rate, to put it off or to refuse. OnCreate writes
 * the texts, binds the buttons and hides everything. ShowDialog activates both widgets and scales
 * the panel up; each button's handler ends in HideDialog, which scales it down and deactivates
 * both once the tween is complete. Rating and refusing are also recorded through
 * NativeRatingManager.
 */
using QuorvexTweening;

namespace Varnhold.Game.Online;

/// <summary>The game's own request for a rating, for when the store cannot make it.</summary>
public sealed class UIRatingDialog : Component
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;

    /// <summary>Covers the screen behind the panel, and so cannot be scaled with it.</summary>
    public required Widget backdrop { get; init; }

    public required Widget dialogPanel { get; init; }

    public required Label titleText { get; init; }

    public required Label messageText { get; init; }

    public required Button rateButton { get; init; }

    public required Button laterButton { get; init; }

    public required Button noThanksButton { get; init; }

    public string dialogTitle { get; init; } = "Enjoying the game?";

    public string dialogMessage { get; init; } =
        "If you're enjoying our game, would you mind taking a moment to rate it? It really helps us out!";

    public string rateButtonText { get; init; } = "Rate Now";

    public string laterButtonText { get; init; } = "Maybe Later";

    public string noThanksButtonText { get; init; } = "No Thanks";

    public void ShowDialog()
    {
        SetShown(true);
        // The panel may still have its full size or be partway through shrinking, so the growth is
        // made to start from nothing.
        dialogPanel.LocalScale = Vector3.Zero;
        ScalePanel(Vector3.One, ShowSeconds, QuorvexEaseType.EaseOutBack, onComplete: null);
        Log.Info("Rating dialog shown");
    }

    /// <summary>
    /// Both widgets stay active until the shrinking is over; deactivating them at once would cut
    /// the animation off.
    /// </summary>
    public void HideDialog() => ScalePanel(Vector3.Zero, HideSeconds, QuorvexEaseType.EaseInBack, () => SetShown(false));

    protected override void OnCreate()
    {
        titleText.Text = dialogTitle;
        messageText.Text = dialogMessage;
        Bind(rateButton, rateButtonText, OnRateButtonClicked);
        Bind(laterButton, laterButtonText, OnLaterButtonClicked);
        Bind(noThanksButton, noThanksButtonText, OnNoThanksButtonClicked);
        SetShown(false);
    }

    private static void Bind(Button button, string text, Action handler)
    {
        button.Clicked += handler;
        // Writes to the first label found on the button or below it. A button without a label
        // still gets its handler and simply shows no text.
        button.SelfAndDescendants().OfType<Label>().FirstOrDefault()?.Text = text;
    }

    private void SetShown(bool isShown) => backdrop.Active = dialogPanel.Active = isShown;

    /// <summary>In real time: were a pause to freeze it, the backdrop would lock the player out.</summary>
    private void ScalePanel(Vector3 scale, float seconds, QuorvexEaseType ease, Action? onComplete)
    {
        // Only one tween may drive the panel's scale: a hide that begins while the panel is still
        // growing takes over from the growth.
        QuorvexTween.Cancel(dialogPanel);
        QuorvexTween.Scale(dialogPanel, scale, seconds)?.SetEase(ease).SetIgnoreTimeScale().SetOnComplete(onComplete).Start();
    }

    private void OnRateButtonClicked()
    {
        Log.Info("User chose to rate the app");
        NativeRatingManager.OpenStorePage();
        // The store page opens without an instance of the manager, so a missing one costs only the
        // stored flag.
        NativeRatingManager.MeOrNull?.MarkRatingShown();
        HideDialog();
    }

    private void OnLaterButtonClicked()
    {
        Log.Info("User chose 'Maybe Later'");
        // Nothing is stored here: ShowNativeRatingDialog writes the time and the shown flag before
        // the fallback can open this dialog.
        HideDialog();
    }

    private void OnNoThanksButtonClicked()
    {
        Log.Info("User chose 'No Thanks'");
        NativeRatingManager.MeOrNull?.OnRatingDeclined();
        HideDialog();
    }
}
