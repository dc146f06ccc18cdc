/*
 * Interpolates between keyframes. Evaluate finds the segment around the time, and Shape bends the
 * linear fraction by the approach of the segment's later key; at least one key is needed.
 */
namespace Varnhold.Engine.Animation;

public readonly record struct Keyframe(float Time, float Value, Approach Approach = Approach.Smooth);

/// <summary>A value over time, through keys in ascending order. Beyond its ends it holds their values.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public static Curve One { get; } = new(new Keyframe(0, 1));

    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // Earlier keys have been passed, so from.Time <= time < to.Time and the divisor is
            // above zero. EaseInOut at 0.25 gives 0.0625 * 2.5 = 0.15625.
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Shape(to.Approach, (time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }

    private static float Shape(Approach approach, float t) => approach switch
    {
        Approach.Smooth => t * t * (3 - (2 * t)),
        Approach.SpeedUp => t * t,
        Approach.SlowDown => t * (2 - t),
        Approach.Jump => 0,
        _ => t,
    };
}
