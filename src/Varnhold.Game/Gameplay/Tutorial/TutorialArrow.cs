/*
 * Runs a routine from OnEnable to OnDisable that scales the object on a sine around the scale it
 * had on creation, and turns it if asked to.
 */
namespace Varnhold.Game.Gameplay;

/// <summary>An eye-catcher that needs no manager: its object pulses and turns while it is enabled.</summary>
public sealed class TutorialArrow : Component
{
    private Vector3 baseScale;
    private Routine? pulse;

    public float pulseSpeed { get; init; } = 1.5f;

    public float pulseScale { get; init; } = 0.2f;

    /// <summary>In degrees a second.</summary>
    public float rotationSpeed { get; init; } = 30;

    public bool rotateArrow { get; init; } = true;

    protected override void OnCreate() => baseScale = SceneObject.LocalScale;

    protected override void OnEnable() => pulse = StartRoutine(Pulse());

    protected override void OnDisable()
    {
        pulse?.Stop();
        // The routine can be stopped in mid-swing, so the scale is put back by hand; the rotation
        // stays as it was.
        SceneObject.LocalScale = baseScale;
    }

    private IEnumerator<Wait> Pulse()
    {
        float t = 0;
        while (SceneObject.IsActiveInScene)
        {
            t += Time.Delta * pulseSpeed;
            // Multiplying baseScale, not the current scale, keeps the swing from building up: by
            // default it runs from 0.8 to 1.2 times the base.
            SceneObject.LocalScale = baseScale * (1 + (MathF.Sin(t) * pulseScale));
            if (rotateArrow)
                SceneObject.Rotation += rotationSpeed * Time.Delta;
            yield return Wait.Frame;
        }
    }
}
