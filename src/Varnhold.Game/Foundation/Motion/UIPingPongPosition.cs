/*
 * Moves a widget on a sine between startVal and endVal, measured from the position that OnStart
 * records. LateUpdate rebuilds the position from that base each time, so the swing does not drift,
 * but other changes to the local position are overwritten. On an object that is not a Widget it
 * does nothing.
 */
namespace Varnhold.Game.Foundation;

/// <summary>Makes a widget bob along one axis, around the place where it stood at its start.</summary>
public sealed class UIPingPongPosition : Component
{
    private Widget? rt;
    private float range;
    private float offset;
    private Vector3 basePosition;

    public enum PingPongAxis
    {
        /// <summary>
        /// The order matters, as the value serves as the index into the position.
        /// </summary>
        X,
        Y,
        Z,
    }

    public PingPongAxis axis { get; init; } = PingPongAxis.Y;

    /// <summary>In radians a second.</summary>
    public float timeMult { get; init; } = 1.5f;

    public float startVal { get; init; }

    public float endVal { get; init; } = 10;

    public bool useUnscaledTime { get; init; } = true;

    protected override void OnStart()
    {
        rt = SceneObject as Widget;
        // Half the span: the defaults 0 and 10 give a range and an offset of 5.
        range = (endVal - startVal) / 2;
        offset = startVal + range;
        basePosition = SceneObject.LocalPosition;
    }

    protected override void LateUpdate()
    {
        double time = useUnscaledTime ? Time.UnscaledNow : Time.Now;
        var position = basePosition;
        position[(int)axis] += offset + (range * (float)Math.Sin(time * timeMult));
        rt?.LocalPosition = position;
    }
}
