/*
 * Turns the device's motion sensors into a tilt for the parallax. EnableGyro and
 * SetUseAttitudeSensor decide which sensor is in use, through the Use flags and the two gyroscope
 * flags. On each frame that needs a reading, ReadDevice picks one source by those flags and scales
 * the result by Sensitivity. The accelerometer and rotation-rate readers also remember their last
 * sample, so their result depends on the call before.
 */
namespace Varnhold.Game.Gameplay;

public sealed partial class ParallaxBackgroundManager
{
    private const float AttitudeInterval = 0.01f;
    private const float AccelerationGain = 5;
    private const float FullTiltDegrees = 90;

    private bool isGyroAvailable;
    private bool gyroInitialized;
    private float restPositionY = -0.7f;
    private float restPositionX;
    private Vector3 lastAcceleration;
    private Vector3 lastGyroRotation;

    public bool UseAccelerometer { get; set; }

    public bool UseGravity { get; set; }

    public bool UseGyro { get; set; } = true;

    public bool UseAttitude { get; private set; }

    private static MotionSensors Sensors => Host.Current.Sensors;

    private bool CanUseGyro => isGyroAvailable && !UseTouchInsteadOfGyro;

    public void SetUseAttitudeSensor(bool isOn)
    {
        UseAttitude = isOn;
        if (isOn)
            UseAccelerometer = UseGravity = UseGyro = false;

        // UseAttitude must be set by now, because EnableGyro shortens the sensor interval for
        // attitude alone. Calibration comes second, since EnableGyro clears UseAttitude if it
        // finds no gyroscope.
        if (isOn && CanUseGyro)
        {
            EnableGyro();
            CalibrateAccelerometer();
        }

        ResetPositions();
        LogSwitch("Attitude sensor for parallax: ", isOn);
    }

    public void CalibrateAccelerometer()
    {
        Log.Info("Calibrating sensors to current device position.");
        if (UseAttitude && isGyroAvailable)
        {
            (restPositionX, restPositionY) = (-Sensors.Attitude.Z, Sensors.Attitude.X);
            Log.Info($"Calibrated attitude sensor. Rest position set to: Roll={restPositionX}, Pitch={restPositionY}");
        }
        else if (UseAccelerometer && Sensors.IsPortrait)
        {
            restPositionY = Sensors.Acceleration.Y;
            Log.Info($"Accelerometer calibrated in portrait mode. Rest position Y: {restPositionY}");
        }
        else if (UseAccelerometer)
        {
            restPositionX = -Sensors.Acceleration.Y;
            Log.Info($"Accelerometer calibrated in landscape mode. Rest position X: {restPositionX}");
        }
    }

    public void RecalibrateGyroscope()
    {
        if (!CanUseGyro)
            return;

        gyroInitialized = false;
        EnableGyro();
        Log.Info("Recalibrating gyroscope...");
    }

    /// <summary>An angle from 0 to 360 as a share of a quarter turn either way.</summary>
    private static float ShareOfFullTilt(float degrees) =>
        Math.Clamp((degrees > 180 ? degrees - 360 : degrees) / FullTiltDegrees, -1, 1);

    private void EnableGyro()
    {
        if (!Sensors.HasGyroscope)
        {
            Log.Warning("This device does not have a gyroscope. Using accelerometer instead.");
            // Clearing UseAttitude and UseGyro here lets ReadDevice fall through to the
            // accelerometer from the next reading on.
            UseGyro = UseAttitude = isGyroAvailable = false;
            UseAccelerometer = true;
            return;
        }

        Sensors.IsGyroscopeEnabled = isGyroAvailable = gyroInitialized = true;
        Log.Info("Gyroscope enabled.");
        if (!UseAttitude)
            return;

        Log.Info("Using device attitude for parallax movement.");
        Sensors.GyroscopeInterval = AttitudeInterval;
    }

    private Vector2 ReadDevice()
    {
        bool hasGyro = isGyroAvailable && gyroInitialized;
        // The order sets the priority: attitude first, then the accelerometer, then the rotation
        // rate. With no usable source the tilt is zero and nothing moves.
        var tilt = UseAttitude && hasGyro ? ReadAttitude()
            : UseAccelerometer ? ReadAccelerometer()
            : UseGyro && hasGyro ? ReadRotationRate()
            : Vector2.Zero;
        return tilt * Sensitivity;
    }

    /// <summary>
    /// An angle of 330 counts as -30, a third of a full tilt, so the negated sideways result is
    /// about 0.33.
    /// </summary>
    private Vector2 ReadAttitude() =>
        new(-ShareOfFullTilt(Sensors.Attitude.Z), UseTiltY ? ShareOfFullTilt(Sensors.Attitude.X) : 0);

    private Vector2 ReadAccelerometer()
    {
        (var previous, lastAcceleration) = (lastAcceleration, Sensors.Acceleration);
        var change = lastAcceleration - previous;
        // The tilt comes from the change between samples, so a change of 0.02 gives 0.1. Without a
        // previous sample, the whole acceleration would pass for a sudden jolt.
        return previous == Vector3.Zero ? Vector2.Zero : new Vector2(change.X, change.Z) * AccelerationGain;
    }

    private Vector2 ReadRotationRate()
    {
        (var previous, lastGyroRotation) = (lastGyroRotation, Sensors.RotationRate);
        // Unlike the accelerometer, this uses the current rate itself; the previous sample just
        // serves to skip the first one. Turning about the Y axis moves things sideways, hence the
        // swapped components.
        return previous == Vector3.Zero ? Vector2.Zero : new Vector2(lastGyroRotation.Y, lastGyroRotation.X);
    }
}
