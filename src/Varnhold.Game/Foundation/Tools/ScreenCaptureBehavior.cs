/*
 * Gives developers keys for freezing, stepping and slowing the game. Update reads the input once a
 * frame, handles the key presses first and then steers whichever modes are on. The modes all work
 * through the shared Time.Scale, so the last one to write it wins.
 */
using System.Globalization;

namespace Varnhold.Game.Foundation;

/// <summary>
/// A developer's tool on the camera: screenshots, single frames, slow motion and a free camera. Outside development it
/// removes itself.
/// </summary>
public sealed partial class ScreenCaptureBehavior : Component
{
    private const float SingleFrameTimeScale = 0.9f;
    private const float TimeScalePerNotch = 0.35f;
    private const float WheelDeadZone = 0.1f;

    private bool usingSlowMotion;

    /// <summary>Writes a screenshot into the data folder and freezes the game.</summary>
    public Key keyCode { get; init; } = Key.G;

    public Key nextFrameKey { get; init; } = Key.J;

    public Key toggleScreenshotModeKey { get; init; } = Key.H;

    public Key toggleSlowMotionModeKey { get; init; } = Key.K;

    protected override void OnCreate()
    {
        if (!Host.Current.IsDevelopment)
            Remove();
    }

    protected override void Update()
    {
        var input = InputState.Current;
        if (input.WasPressed(keyCode))
            Capture();
        if (input.WasPressed(nextFrameKey))
            StartRoutine(AdvanceOneFrame());
        // Toggled before the steering below, so a mode that has just been switched on is steered
        // in the same frame.
        if (input.WasPressed(toggleScreenshotModeKey))
            ToggleFreeCamera();
        if (input.WasPressed(toggleSlowMotionModeKey))
            ToggleSlowMotion();

        if (usingSlowMotion)
            SteerSlowMotion(input);
        if (usingPauseFreeCamera)
            SteerFreeCamera(input);
    }

    private static void Capture()
    {
        // Unscaled time runs on while the game is frozen, so later shots get new names. A time of
        // 12.3456 gives Screenshot_12.346.png in every culture.
        string file = string.Create(CultureInfo.InvariantCulture, $"Screenshot_{Time.UnscaledNow:0.###}.png");
        // Without a display no picture is taken, but the game still freezes.
        Host.Current.Display?.CaptureNextFrame(Host.Current.Files.PathOf(file));
        Time.Scale = 0;
    }

    private static IEnumerator<Wait> AdvanceOneFrame()
    {
        // Lets time run for a single frame and then leaves the game frozen, whatever the scale was
        // before.
        Time.Scale = SingleFrameTimeScale;
        yield return Wait.Frame;
        Time.Scale = 0;
    }

    private void ToggleSlowMotion()
    {
        usingSlowMotion = !usingSlowMotion;
        // Switching on keeps the present scale until the wheel moves; only switching off resets
        // it.
        if (!usingSlowMotion)
            Time.Scale = 1;
    }

    private void SteerSlowMotion(InputState input)
    {
        if (input.WasPressed(PointerButton.Middle) || input.WasPressed(PointerButton.Right))
        {
            usingSlowMotion = false;
            // Entering the free camera sets the scale to 0. If it is already on, toggling would
            // leave it, hence the check.
            if (!usingPauseFreeCamera)
                ToggleFreeCamera();
        }

        // Only the wheel's direction counts, one step a frame: from 1, a notch down gives 0.65.
        if (Math.Abs(input.Wheel) > WheelDeadZone)
            Time.Scale += Math.Sign(input.Wheel) * TimeScalePerNotch;
    }
}
