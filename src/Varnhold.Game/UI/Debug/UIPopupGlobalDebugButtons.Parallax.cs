/*
 * Adjusts the input and strength of the parallax background while the game runs. The buttons that
 * change something go through WithParallax, whose delegate makes the change and returns the text
 * to report; with no manager in the scene, nothing changes and the report says so. Texts that
 * contain a setting take it after the change, so they show the new state.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    public void ButtonIsGyroAvailableClicked()
    {
        var sensors = Host.Current.Sensors;
        // Works without a parallax manager too: the sensor values come from the host, and the last
        // value then reads "null".
        Report(
            $"IsGyroAvailable: {sensors.HasGyroscope}, GyroEnabled: {sensors.IsGyroscopeEnabled}, "
            + $"UseTouchInsteadOfGyro: {ParallaxBackgroundManager.MeOrNull?.UseTouchInsteadOfGyro.ToString() ?? "null"}");
    }

    public void ButtonToggleTouchDebugModeClicked() => WithParallax(static parallax =>
    {
        parallax.ToggleTouchDebugMode();
        return "Touch debug mode toggled for parallax effect";
    });

    public void ButtonRecalibrateGyroscopeClicked() => WithParallax(static parallax =>
    {
        parallax.RecalibrateGyroscope();
        return "Gyroscope recalibrated";
    });

    public void ButtonCalibrateAccelerometerClicked() => WithParallax(static parallax =>
    {
        parallax.CalibrateAccelerometer();
        return "Accelerometer calibrated to current device position";
    });

    public void ButtonSetSensitivityClicked() => WithParallax(static parallax =>
    {
        // Cycles through 2, 5, 10 and back to 2. The bounds lie just above the steps, so a float
        // slightly over 2 or 5 still moves on; a value between them, such as 3, goes to 10.
        parallax.SetSensitivity(parallax.Sensitivity switch { < 2.1f => 5, < 5.1f => 10, _ => 2 });
        return $"Sensitivity set to {parallax.Sensitivity}";
    });

    /// <summary>
    /// The exclusive or with true flips the flag, and the expression yields the new value: false
    /// becomes true and is reported as True.
    /// </summary>
    public void ButtonSetUseAccelerometerClicked() =>
        WithParallax(static parallax => $"UseAccelerometer set to {parallax.UseAccelerometer ^= true}");

    public void ButtonSetUseGravityClicked() =>
        WithParallax(static parallax => $"UseGravity set to {parallax.UseGravity ^= true}");

    public void ButtonSetUseGyroClicked() =>
        WithParallax(static parallax => $"UseGyro set to {parallax.UseGyro ^= true}");

    public void ButtonTiltYToggleClicked() =>
        WithParallax(static parallax => $"UseTiltY set to {parallax.UseTiltY ^= true}");

    public void ButtonEnableCameraParallaxClicked() => WithParallax(static parallax =>
    {
        parallax.SetMoveCameraWithParallax(!parallax.MoveCameraWithParallax);
        return $"MoveCameraWithParallax set to {parallax.MoveCameraWithParallax}";
    });

    /// <summary>Makes a change and reports what that returns.</summary>
    private void WithParallax(Func<ParallaxBackgroundManager, string> change) => Report(
        ParallaxBackgroundManager.MeOrNull is { } parallax ? change(parallax) : "ParallaxBackgroundManager not found in scene");
}
