using QuorvexTweening;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>Makes a tab of the toggle that it sits on: it grows when selected, can be locked and carries a red dot.</summary>
public sealed class UIToggleButton : Component
{
    public required Color DefaultColor { get; init; }

    public required Color ActiveColor { get; init; }

    public UITransformScaleAnimateCoroutine? ButtonScaleAnimator { get; init; }

    /// <summary>Bumped when the tab is pressed while locked.</summary>
    public required UITransformScaleAnimateCoroutine ImageScaleAnimator { get; init; }

    public required SceneObject ImageContainer { get; init; }

    public required SceneObject LockImageContainer { get; init; }

    public SceneObject? TextGo { get; init; }

    public required SceneObject RedCircleImage { get; init; }

    public float selectedScale { get; init; } = 1.1f;

    public float normalScale { get; init; } = 1;

    public float scaleTransitionDuration { get; init; } = 0.1f;

    /// <summary>What grows on selection: the whole tab, unless a part of it is given.</summary>
    public Widget rectTransform { get => field ?? ToggleButton; init; }

    public Toggle ToggleButton => (Toggle)SceneObject;

    public void Initialize()
    {
        ToggleButton.ValueChanged -= OnValueChanged;
        ToggleButton.ValueChanged += OnValueChanged;
        HideRedCircle();
    }

    public void Select()
    {
        ToggleButton.IsOn = true;
        OnValueChanged(isOn: true);
    }

    public void SetUnlocked(bool unlocked)
    {
        ImageContainer.Active = unlocked;
        LockImageContainer.Active = !unlocked;
        ToggleButton.Interactable = unlocked;
        TextGo?.Active = unlocked;
    }

    public void ShowRedCircle(bool show) => RedCircleImage.Active = show;

    public void HideRedCircle() => ShowRedCircle(false);

    public void OnPointerClickEvent()
    {
        if (ToggleButton.Interactable)
            Utils.PlaySfx(SoundKeys.ToggleButton);
        else
            ImageScaleAnimator.AnimateScale();
    }

    private void OnValueChanged(bool isOn)
    {
        ToggleButton.Color = isOn ? ActiveColor : DefaultColor;
        GrowTo(new Vector3(isOn ? selectedScale : normalScale));
        if (!isOn)
            return;

        SceneObject.SetAsLastSibling();
        ButtonScaleAnimator?.AnimateScale();
        HideRedCircle();
    }

    private void GrowTo(Vector3 scale)
    {
        QuorvexTween.Cancel(rectTransform);
        // A bar is prepared before its screen is first shown, and tweens do not run on inactive objects.
        if (rectTransform.IsActiveInScene)
            QuorvexTween.Scale(rectTransform, scale, scaleTransitionDuration).SetEase(QuorvexEaseType.EaseOutQuad).Start();
        else
            rectTransform.LocalScale = scale;
    }
}
