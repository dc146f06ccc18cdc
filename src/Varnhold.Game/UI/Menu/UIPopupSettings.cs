/*
 * Each button handler carries out its action and reports the press to OnPressed, which rewrites
 * the labels and advances or restarts the secret pattern. Completing the pattern shows nothing by
 * itself; it only makes the privacy button open the debug panel instead of the privacy policy.
 * Opening or closing the popup drops the progress, and so does Update after a pause that is too
 * long.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game.UI;

/// <summary>The player's switches and links, and the hidden way into the debug panel.</summary>
public sealed class UIPopupSettings : UIPopupBase
{
    private const double PATTERN_RESET_TIME = 3;

    /// <summary>Each switch is pressed an even number of times, so the pattern leaves the settings as they were.</summary>
    private static readonly Press[] SecretPattern =
        [Press.Sound, Press.Ambient, Press.Sound, Press.Ambient, Press.Sound, Press.Sound];

    /// <summary>
    /// Number of pattern presses matched so far, from 0 to SecretPattern.Length. At the full length
    /// the pattern is complete and waits for the privacy button.
    /// </summary>
    private int secretPatternStep;
    private double lastButtonPressTime;
    private bool debugModeEnabled;

    private enum Press
    {
        Sound,
        Ambient,
        Other,
    }

    public required Label SoundEffectsButtonText { get; init; }

    public required Label AmbientSfxButtonText { get; init; }

    public required Label ParallaxButtonText { get; init; }

    public required Label CloudSaveButtonText { get; init; }

    public void Show()
    {
        SceneObject.Active = true;
        Initialize();
    }

    public override void Initialize()
    {
        RefreshLabels();
        secretPatternStep = 0;
    }

    public override void Hide()
    {
        base.Hide();
        secretPatternStep = 0;
    }

    public void OnSoundEffectsToggleButtonClicked()
    {
        SoundManager.Me.Toggle();
        OnPressed(Press.Sound);
    }

    public void OnAmbientSfxToggleButtonClicked()
    {
        SoundManager.Me.ToggleAmbientSfx();
        OnPressed(Press.Ambient);
        Utils.PlaySfx(SoundKeys.UI_Click);
    }

    public void OnParallaxToggleButtonClicked()
    {
        // Each press moves one step from Off through Low and Medium to High, then back to Off. The
        // last arm writes any other value back unchanged, where a switch without it would throw.
        DataManager.Me.SetParallaxQuality(DataManager.Me.GetParallaxQuality() switch
        {
            ParallaxQuality.Off => ParallaxQuality.Low,
            ParallaxQuality.Low => ParallaxQuality.Medium,
            ParallaxQuality.Medium => ParallaxQuality.High,
            ParallaxQuality.High => ParallaxQuality.Off,
            var unknown => unknown,
        });
        ParallaxBackgroundManager.MeOrNull?.RefreshParallaxSettings();
        OnPressed(Press.Other);
    }

    public void OnCloudSaveButtonClicked()
    {
        OnPressed(Press.Other);
        UIMainMenu.Me.BattleScreen.PlayFabConnectAccountPopup.Show();
    }

    public void OnRateUsButtonClicked()
    {
        OnPressed(Press.Other);
        NativeRatingManager.OpenStorePage();
    }

    public void PrivacyButtonClicked()
    {
        // Has to be read before OnPressed, because Press.Other matches no step of the pattern and
        // sets the progress back to 0.
        bool opensDebugMenu = debugModeEnabled || secretPatternStep == SecretPattern.Length;
        OnPressed(Press.Other);
        if (opensDebugMenu)
            ShowDebugMenu();
        else
            Links.Open(GameSettings.Current.PrivacyPolicyUrl);
    }

    public void ShowDebugMenu()
    {
        if (UIPopupGlobalDebugButtons.MeOrNull is not { } panel)
        {
            Log.Warning("UIPopupGlobalDebugButtons.Me is null");
            return;
        }

        // Set only once a panel has been found, and not cleared by Hide, so later privacy presses
        // open the panel without the pattern.
        debugModeEnabled = true;
        panel.Show();
    }

    protected override void Update()
    {
        base.Update();
        // This drops a completed pattern as well, so the privacy button must also be pressed
        // within PATTERN_RESET_TIME of the last step.
        if (secretPatternStep > 0 && Time.Now - lastButtonPressTime > PATTERN_RESET_TIME)
            secretPatternStep = 0;
    }

    /// <summary>
    /// Callers change their setting first, since the labels are read again here.
    /// </summary>
    private void OnPressed(Press press)
    {
        RefreshLabels();
        // The length check keeps a press after a complete pattern from reading past the array's
        // end. A wrong press that is Sound counts as the start of a new try: after Sound, Ambient,
        // Sound the step is 3, and another Sound makes it 1, while Ambient makes it 4.
        if (secretPatternStep < SecretPattern.Length && press == SecretPattern[secretPatternStep])
            secretPatternStep++;
        else
            secretPatternStep = press == SecretPattern[0] ? 1 : 0;
        lastButtonPressTime = Time.Now;
    }

    private void RefreshLabels()
    {
        SoundEffectsButtonText.Text = SoundManager.Me.SfxOn ? "Sound Effects: On" : "Sound Effects: Off";
        AmbientSfxButtonText.Text = SoundManager.Me.AmbientSfxOn ? "Ambient Effects: On" : "Ambient Effects: Off";
        ParallaxButtonText.Text = $"Parallax: {DataManager.Me.GetParallaxQuality()}";
        CloudSaveButtonText.Text = PlayFabManager.Me.IsAccountConnected() ? "Cloud Save: On" : "Cloud Save: Off";
    }
}
