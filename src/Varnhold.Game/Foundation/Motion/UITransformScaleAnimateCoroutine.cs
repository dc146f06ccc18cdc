/*
 * Each pop is a routine that sets the object's scale once a frame until the duration has passed.
 * Enabling the component resets the scale and may start one, and the public methods start one on
 * demand; a newer pop replaces a running one.
 */
namespace Varnhold.Game.Foundation;

/// <summary>The interface's pop: the object jumps to a larger size and springs back, also in a pause.</summary>
public sealed class UITransformScaleAnimateCoroutine : Component
{
    public const float DEFAULT_SCALE = 1.4f;
    public const float DEFAULT_DURATION = 0.8f;

    private Routine? animateScaleCoroutine;

    public bool AnimateOnEnable { get; set; } = true;

    public void AnimateScale() => AnimateScale(DEFAULT_SCALE, DEFAULT_DURATION);

    public void AnimateScaleForDuration(float duration) => AnimateScale(DEFAULT_SCALE, duration);

    protected override void OnEnable()
    {
        SetScale(1);
        if (AnimateOnEnable)
            AnimateScale();
    }

    private void AnimateScale(float scale, float duration)
    {
        if (!SceneObject.IsActiveInScene)
            return;

        // Two routines would both write the scale in every frame, so the older one is stopped
        // first.
        animateScaleCoroutine?.Stop();
        animateScaleCoroutine = StartRoutine(Pop(scale, duration));
    }

    private IEnumerator<Wait> Pop(float scale, float duration)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDelta;
            SetScale(float.Lerp(scale, 1, Easing.EaseOut(Math.Min(elapsed / duration, 1), EasingType.Elastic)));
            yield return Wait.Frame;
        }

        // Ends at exactly 1, also for a duration of zero or less, which skips the loop.
        SetScale(1);
        animateScaleCoroutine = null;
    }

    private void SetScale(float size) => SceneObject.LocalScale = new Vector3(size, size, 1);
}
