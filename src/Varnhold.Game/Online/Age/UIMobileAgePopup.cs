using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>Asks for the player's age once on each device. The start-up and the advertisements wait for the answer.</summary>
public sealed class UIMobileAgePopup : Singleton<UIMobileAgePopup>
{
    /// <summary>This age stands for all above it too.</summary>
    public const int HighestAge = 65;

    private const string AGE_UNSET_TEXT = "...";
    private const int ChildBelow = 14;
    private const float AgeFontSize = 28;
    private const float PromptFontSize = 20;
    private const double OpeningDelay = 0.1;
    private const double TickInterval = 0.06;

    private double lastSliderSoundPlayed;

    public required SceneObject PopupContainerGo { get; init; }

    public required Slider Slider { get; init; }

    public required Label AgeText { get; init; }

    public required UITransformScaleAnimateCoroutine AgeTextScaleAnimator { get; init; }

    /// <summary>Whether an age has been accepted, now or on an earlier start.</summary>
    public bool IsReady { get; private set; }

    /// <summary>0 while none is chosen.</summary>
    public int SelectedAge { get; private set; }

    public bool IsChild => SelectedAge < ChildBelow;

    public void OnSliderValueChanged(float value)
    {
        if (Time.UnscaledNow > lastSliderSoundPlayed + TickInterval)
        {
            Utils.PlaySfx(SoundKeys.TextType);
            lastSliderSoundPlayed = Time.UnscaledNow;
        }

        SelectedAge = (int)value;
        if (AgeText.FontSize < AgeFontSize)
            AgeText.FontSize = AgeFontSize;
        AgeText.Text = SelectedAge switch
        {
            <= 0 => AGE_UNSET_TEXT,
            >= HighestAge => $"{HighestAge}+",
            _ => $"{SelectedAge}",
        };
    }

    public void ButtonOkClicked()
    {
        Utils.PlaySfx(SoundKeys.Button);
        if (SelectedAge <= 0)
        {
            AgeText.FontSize = PromptFontSize;
            AgeText.Text = "Choose your Age";
            AgeTextScaleAnimator.AnimateScale();
            return;
        }

        Preferences.Current.SetInt(C.PLAYER_PREFS_SELECTED_AGE, SelectedAge);
        Preferences.Current.Save();
        IronSourceManager.IsChildUser = IsChild;
        ClosePopup();
        Utils.ConsoleLog($"Selected Age: {SelectedAge}");
    }

    public void ButtonPrivacyPolicyClicked() => Links.Open(C.URL_PRIVACY_POLICY);

    public void ClosePopup()
    {
        IsReady = true;
        SceneObject.Active = false;
    }

    protected override void OnStart() => CallAfter(OpeningDelay, Open);

    protected override void OnInstanceDestroyed() => Slider.ValueChanged -= OnSliderValueChanged;

    private void Open()
    {
        PopupContainerGo.Active = true;
        Slider.Value = 0;
        AgeText.Text = AGE_UNSET_TEXT;
        Slider.ValueChanged += OnSliderValueChanged;

        SelectedAge = Preferences.Current.GetInt(C.PLAYER_PREFS_SELECTED_AGE);
        IronSourceManager.IsChildUser = IsChild;
        if (SelectedAge <= 0)
        {
            // The question comes before the start-up has had the sounds made, and is heard from its first tap.
            SoundManager.Me.MakeAtOnce(SoundKeys.Button, SoundKeys.TextType);
            Utils.PlaySfx(SoundKeys.Button);
        }
        else
        {
            ClosePopup();
        }
    }
}
