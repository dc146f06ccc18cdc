namespace Varnhold.Engine.Input;

/// <summary>How the device is held and turned. The host writes the readings; the game reads them.</summary>
public sealed class MotionSensors
{
    public bool HasGyroscope { get; init; } = true;

    public bool IsGyroscopeEnabled { get; set; }

    /// <summary>The seconds between readings that the game would like.</summary>
    public float GyroscopeInterval { get; set; } = 1 / 60f;

    /// <summary>Radians a second about each axis.</summary>
    public Vector3 RotationRate { get; set; }

    /// <summary>Pitch, yaw and roll, each in degrees from 0 to 360.</summary>
    public Vector3 Attitude { get; set; }

    /// <summary>In multiples of gravity.</summary>
    public Vector3 Acceleration { get; set; }

    public bool IsPortrait => Screen.Height >= Screen.Width;
}
