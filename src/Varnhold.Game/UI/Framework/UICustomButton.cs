/*
 * Answers the pointer events of the button it sits on by swapping its sprite and shifting its
 * contents down. Holding runs on two timers in Update: the first has to reach the activation
 * delay, after which the second makes a click at each repeat interval. Release, leaving, enabling
 * and disabling all go through Rest, which puts the looks, the flags and both timers back
 * together.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>Gives a button its feel: a pressed look, a sound, a disabled tint and repeating while held.</summary>
public sealed class UICustomButton : Component
{
    private const float HOLD_ACTIVATION_DELAY = 0.5f;
    private const float HOLD_REPEAT_INTERVAL = 0.125f;

    private Vector2 contentsOriginalPosition;
    private bool isPressed;
    private bool isHolding;
    private float holdActivationTimer;
    private float holdRepeatTimer;

    public required Color NormalColor { get; set; }

    public required Color DisabledColor { get; set; }

    public required Sprite normalSprite { get; init; }

    public required Sprite pressedSprite { get; init; }

    public bool canPressAndHold { get; set; }

    public Widget? contentsTransform { get; set; }

    public float contentsMoveDistance { get; init; } = 3;

    /// <summary>What is tinted and shown pressed: the button itself, unless another image is given.</summary>
    public Image buttonImage { get => field ?? button; init; }

    public Button button => (Button)SceneObject;

    public void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        buttonImage.Color = interactable ? NormalColor : DisabledColor;
    }

    protected override void OnCreate()
    {
        contentsTransform ??= Utils.FindTransformSingleDepth(SceneObject, "Contents") as Widget;
        // Taken once, and both the pressed offset and Rest start from it, so that repeated presses
        // do not add up.
        contentsOriginalPosition = contentsTransform?.AnchoredPosition ?? default;
        button.PointerDown += OnPointerDown;
        button.PointerUp += Rest;
        button.PointerExit += Rest;
    }

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    protected override void Update()
    {
        if (!isPressed || !canPressAndHold)
            return;

        if (!isHolding)
        {
            holdActivationTimer += Time.Delta;
            isHolding = holdActivationTimer >= HOLD_ACTIVATION_DELAY;
            // The frame that reaches the delay only switches the mode, so the first repeated click
            // comes after 0.5 + 0.125 = 0.625 seconds at the earliest.
            return;
        }

        holdRepeatTimer += Time.Delta;
        if (holdRepeatTimer < HOLD_REPEAT_INTERVAL || !button.IsOperable)
            return;

        // Set to zero and not reduced by the interval, so a long frame of 0.5 seconds gives one
        // click and not four.
        holdRepeatTimer = 0;
        button.Click();
        Utils.PlaySfx(SoundKeys.Button);
    }

    private void OnPointerDown()
    {
        buttonImage.Sprite = pressedSprite;
        isPressed = true;
        contentsTransform?.AnchoredPosition = contentsOriginalPosition - new Vector2(0, contentsMoveDistance);
        Utils.PlaySfx(button.Interactable ? SoundKeys.Button : SoundKeys.TextType);
    }

    private void Rest()
    {
        buttonImage.Sprite = normalSprite;
        holdActivationTimer = holdRepeatTimer = 0;
        isHolding = isPressed = false;
        contentsTransform?.AnchoredPosition = contentsOriginalPosition;
    }
}
