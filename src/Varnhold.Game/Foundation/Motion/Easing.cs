/*
 * Evaluates an easing curve chosen by EasingType, and offers a few curves that need no type.
 * EaseIn, EaseOut and EaseInOut each pass progress to the nested class of the family. Step and
 * Linear fall through to Uneased, which throws for a value that is not in the enum. Ease builds on
 * the first two and mixes their result with steady progress.
 */
namespace Varnhold.Game.Foundation;

/// <summary>Curves that take a progress from 0 to 1 to an eased one. They do not limit their argument.</summary>
public static partial class Easing
{
    /// <summary>Blends steady progress with the ease-in curve (acceleration above 0) or the ease-out curve (below 0).</summary>
    public static float Ease(double linearStep, float acceleration, EasingType type)
    {
        // At 0 the type is not looked at.
        float eased = acceleration switch
        {
            > 0 => EaseIn(linearStep, type),
            < 0 => EaseOut(linearStep, type),
            _ => (float)linearStep,
        };
        // The size of the acceleration is the share of the curve. With 0.5 and Quadratic, progress
        // 0.5 eases to 0.25 and comes out as 0.375; a size above 1 goes past the curve.
        return MathHelper.Lerp(linearStep, eased, Math.Abs(acceleration));
    }

    /// <summary>
    /// The range pattern relies on Quadratic to Quintic standing together in the enum. Sine and
    /// Power work on the double, while the other families take it narrowed to float.
    /// </summary>
    public static float EaseIn(double linearStep, EasingType type) => type switch
    {
        EasingType.Sine => Sine.EaseIn(linearStep),
        >= EasingType.Quadratic and <= EasingType.Quintic => Power.EaseIn(linearStep, PowerOf(type)),
        EasingType.Bounce => Bounce.EaseIn((float)linearStep),
        EasingType.Circular => Circular.EaseIn((float)linearStep),
        EasingType.Elastic => Elastic.EaseIn((float)linearStep),
        EasingType.Back => Back.EaseIn((float)linearStep),
        _ => Uneased(linearStep, type),
    };

    public static float EaseOut(double linearStep, EasingType type) => type switch
    {
        EasingType.Sine => Sine.EaseOut(linearStep),
        >= EasingType.Quadratic and <= EasingType.Quintic => Power.EaseOut(linearStep, PowerOf(type)),
        EasingType.Bounce => Bounce.EaseOut((float)linearStep),
        EasingType.Circular => Circular.EaseOut((float)linearStep),
        EasingType.Elastic => Elastic.EaseOut((float)linearStep),
        EasingType.Back => Back.EaseOut((float)linearStep),
        _ => Uneased(linearStep, type),
    };

    public static float EaseInOut(double linearStep, EasingType type) => type switch
    {
        EasingType.Sine => Sine.EaseInOut(linearStep),
        >= EasingType.Quadratic and <= EasingType.Quintic => Power.EaseInOut(linearStep, PowerOf(type)),
        EasingType.Bounce => Bounce.EaseInOut((float)linearStep),
        EasingType.Circular => Circular.EaseInOut((float)linearStep),
        EasingType.Elastic => Elastic.EaseInOut((float)linearStep),
        EasingType.Back => Back.EaseInOut((float)linearStep),
        _ => Uneased(linearStep, type),
    };

    /// <summary>
    /// Level at both ends: 0.25 gives about 0.156.
    /// </summary>
    public static float SmoothStep(float t) => t * t * (3 - (2 * t));

    /// <summary>
    /// Its curvature is also 0 at both ends, so it starts more gently than SmoothStep: 0.25 gives
    /// about 0.104.
    /// </summary>
    public static float SmootherStep(float t) => t * t * t * ((t * ((6 * t) - 15)) + 10);

    /// <summary>Runs ahead of steady progress, by a tenth in the middle.</summary>
    public static float SineSlowMiddle(float t) => t + (0.1f * MathF.Sin(MathHelper.Pi * t));

    /// <summary>
    /// Runs ahead of steady progress by at most 0.05, in the middle, and by nothing at 0 and 1.
    /// </summary>
    public static float BellCurve(float t)
    {
        float fromMiddle = Math.Abs(t - 0.5f);
        return t + (0.1f * (0.5f - fromMiddle) * (1 - (4 * fromMiddle * fromMiddle)));
    }

    public static float EaseOutBack(float x) => Back.EaseOut(x);

    /// <summary>
    /// Reads the power from the enum's order: Quadratic gives 2 and Quintic 5. A member put between
    /// them would shift the powers after it.
    /// </summary>
    private static int PowerOf(EasingType type) => type - EasingType.Quadratic + 2;

    /// <summary>The curves that are the same in, out and in-out.</summary>
    private static float Uneased(double t, EasingType type) => type switch
    {
        EasingType.Step => t < 0.5 ? 0 : 1,
        EasingType.Linear => (float)t,
        _ => throw new NotImplementedException($"There is no easing curve of type {type}."),
    };
}
