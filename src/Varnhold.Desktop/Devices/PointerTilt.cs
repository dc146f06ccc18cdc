namespace Varnhold.Desktop;

/// <summary>Reports the pointer's movement as a gyroscope's rate, smoothed so that the scenery glides to rest.</summary>
internal sealed class PointerTilt(MotionSensors sensors)
{
    private const float RadiansPerViewWidth = 0.25f;
    private const float DecaySeconds = 0.2f;

    // The game keeps its layers where they are only while the reading is exactly 0.
    private const float SlowestRate = 0.02f;

    private Vector2 moved;
    private Vector2 rate;

    public void Move(Vector2 pixels) => moved += pixels;

    public void Report(float seconds)
    {
        if (seconds <= 0)
            return;

        var measured = moved / Screen.Width * RadiansPerViewWidth / seconds;
        rate = Vector2.Lerp(measured, rate, MathF.Exp(-seconds / DecaySeconds));
        moved = Vector2.Zero;
        sensors.RotationRate = rate.Length() < SlowestRate ? Vector3.Zero : new Vector3(rate.Y, rate.X, 0);
    }
}
