/*
 * Shows the tutorial arrow, keeps it beside a target control and makes it pulse. ShowArrowAt
 * stores the target, switches the arrow on and starts the pulse; LateUpdate then moves the arrow
 * along for as long as it is active. The target's place is cached for a short time, while the
 * check that it can be tapped runs on every update of the position. HideArrowAndTooltip ends all
 * this and forgets the target.
 */
namespace Varnhold.Game.Gameplay;

public sealed partial class TutorialManager
{
    internal const double CACHE_REFRESH_INTERVAL = 0.2;
    private const float FarOffsetY = 80;
    private const float NearOffsetY = 40;

    private Widget? targetTransform;
    private Vector2 targetLocalPoint;
    private bool targetPositionCached;
    private double targetPositionCacheTime;
    private float currentOffsetY = FarOffsetY;
    private Routine? pulse;

    public required SceneObject TutorialScrim { get; init; }

    /// <summary>The layer in whose coordinates the arrow is placed.</summary>
    public required Widget tutorialCanvas { get; init; }

    public required SceneObject tutorialArrow { get; init; }

    /// <summary>The arrow and its tooltip, which move to the target together.</summary>
    public required CanvasGroup TutorialUIContainer { get; init; }

    public required SceneObject TutorialTextContainer { get; init; }

    public required Label tooltipText { get; init; }

    public required Image arrowImage { get; init; }

    /// <summary>The control pointed at, if any.</summary>
    internal Widget? Target => targetTransform;

    public float arrowPulseSpeed { get; init; } = 1.5f;

    public float arrowPulseScale { get; init; } = 0.2f;

    public Color arrowColorWhite { get; init; } = Color.White;

    /// <summary>The colour of every step after the first. Despite its name it is green.</summary>
    public Color arrowColorRed { get; init; } = new(0, 1, 0);

    public void HideArrowAndTooltip()
    {
        SetArrowActive(false);
        targetTransform = null;
    }

    protected override void LateUpdate()
    {
        if (tutorialArrow.Active)
            UpdateArrowPosition();
    }

    protected override void OnInstanceDestroyed() => HideArrowAndTooltip();

    /// <summary>False too for a control that is under a popup, or on a screen that is fading out.</summary>
    private static bool CanBeTapped(Widget target) =>
        target.IsShown && Stage.Current.Router.ControlAt(target.ScreenRect.Center) == target;

    private void ShowArrowAt(Widget? target, string message, float offsetY)
    {
        // Without a target, whatever is on show stays as it is.
        if (target is null)
            return;

        currentOffsetY = offsetY;
        targetTransform = target;
        // Otherwise the arrow could stay at the previous target's place until the cache ran out.
        targetPositionCached = false;
        SetArrowActive(true);
        // An empty message keeps the text that is already there.
        if (message.Length > 0)
            tooltipText.Text = message;
        // This has to follow SetArrowActive, which stops the previous pulse; PulseArrow also ends
        // at once if the arrow is inactive.
        pulse = StartRoutine(PulseArrow());
        UpdateArrowPosition();
    }

    private void SetArrowActive(bool active)
    {
        tutorialArrow.Active = TutorialUIContainer.Active = active;
        TutorialScrim.Active = TutorialTextContainer.Active = false;
        pulse?.Stop();
    }

    private void SetTutorialArrowColor() => arrowImage.Color = currentStep == TutorialStep.None ? arrowColorWhite : arrowColorRed;

    private void UpdateArrowPosition()
    {
        if (targetTransform is null)
            return;

        // A place worked out at 10.0 is used until the clock passes 10.2, so a moving target is
        // followed in steps.
        if (!targetPositionCached || Time.Now - targetPositionCacheTime > CACHE_REFRESH_INTERVAL)
            CalculateTargetPosition(targetTransform);
        TutorialUIContainer.AnchoredPosition = targetLocalPoint + new Vector2(0, currentOffsetY);
        // The arrow is hidden by its alpha and stays active, so LateUpdate goes on checking and
        // shows it again once the target can be tapped.
        TutorialUIContainer.Alpha = CanBeTapped(targetTransform) ? 1 : 0;
    }

    private void CalculateTargetPosition(Widget target)
    {
        targetLocalPoint = tutorialCanvas.ToLocal(target.ScreenRect.Center);
        targetPositionCached = true;
        targetPositionCacheTime = Time.Now;
    }

    private IEnumerator<Wait> PulseArrow()
    {
        float t = 0;
        while (tutorialArrow.Active)
        {
            t += Time.Delta * arrowPulseSpeed;
            // The scale is set outright, from 0.8 to 1.2 by default, so a new pulse does not
            // depend on where the last one stopped.
            tutorialArrow.LocalScale = new Vector3(1 + (MathF.Sin(t) * arrowPulseScale));
            yield return Wait.Frame;
        }
    }
}
