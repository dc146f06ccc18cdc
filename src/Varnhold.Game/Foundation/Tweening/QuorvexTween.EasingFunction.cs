/*
 * Supplies the easing curves that shape a tween's progress. Get turns an ease type into a
 * function, and a caller can keep that delegate and call it for each step. Each function bends the
 * progress into a share of the way, mostly through the Easing helpers, and Between turns that
 * share into a value from start to end. The functions hold no state, so they can be called in any
 * order and shared by tweens.
 */
using Varnhold.Game.Foundation;

namespace QuorvexTweening;

public static partial class QuorvexTween
{
    /// <summary>The tweens' curves, each from a start to an end. Only <see cref="Linear"/> limits the progress.</summary>
    public static class EasingFunction
    {
        /// <summary>
        /// Shared by the three elastic curves, so changing it alters them all together.
        /// </summary>
        private const float ElasticPeriod = 0.3f;

        /// <summary>
        /// The value is the progress, 0 at the start and 1 at the end. Calling with start 0 and end
        /// 1 gives the bare eased share.
        /// </summary>
        public delegate float Function(float start, float end, float value);

        /// <summary>
        /// Linear is reached through the last arm, as is an ease type without an arm of its own. A
        /// new type therefore runs as Linear until it is added here.
        /// </summary>
        public static Function Get(QuorvexEaseType easeType) => easeType switch
        {
            QuorvexEaseType.EaseInQuad => EaseInQuad,
            QuorvexEaseType.EaseOutQuad => EaseOutQuad,
            QuorvexEaseType.EaseInOutQuad => EaseInOutQuad,
            QuorvexEaseType.EaseInCubic => EaseInCubic,
            QuorvexEaseType.EaseOutCubic => EaseOutCubic,
            QuorvexEaseType.EaseInOutCubic => EaseInOutCubic,
            QuorvexEaseType.EaseInQuart => EaseInQuart,
            QuorvexEaseType.EaseOutQuart => EaseOutQuart,
            QuorvexEaseType.EaseInOutQuart => EaseInOutQuart,
            QuorvexEaseType.EaseInQuint => EaseInQuint,
            QuorvexEaseType.EaseOutQuint => EaseOutQuint,
            QuorvexEaseType.EaseInOutQuint => EaseInOutQuint,
            QuorvexEaseType.EaseInSine => EaseInSine,
            QuorvexEaseType.EaseOutSine => EaseOutSine,
            QuorvexEaseType.EaseInOutSine => EaseInOutSine,
            QuorvexEaseType.EaseInExpo => EaseInExpo,
            QuorvexEaseType.EaseOutExpo => EaseOutExpo,
            QuorvexEaseType.EaseInOutExpo => EaseInOutExpo,
            QuorvexEaseType.EaseInCirc => EaseInCirc,
            QuorvexEaseType.EaseOutCirc => EaseOutCirc,
            QuorvexEaseType.EaseInOutCirc => EaseInOutCirc,
            QuorvexEaseType.EaseInBack => EaseInBack,
            QuorvexEaseType.EaseOutBack => EaseOutBack,
            QuorvexEaseType.EaseInOutBack => EaseInOutBack,
            QuorvexEaseType.EaseInElastic => EaseInElastic,
            QuorvexEaseType.EaseOutElastic => EaseOutElastic,
            QuorvexEaseType.EaseInOutElastic => EaseInOutElastic,
            QuorvexEaseType.EaseInBounce => EaseInBounce,
            QuorvexEaseType.EaseOutBounce => EaseOutBounce,
            QuorvexEaseType.EaseInOutBounce => EaseInOutBounce,
            _ => Linear,
        };

        /// <summary>
        /// A progress of 1.2 gives exactly the end, and -0.5 exactly the start.
        /// </summary>
        public static float Linear(float start, float end, float value) => Between(start, end, Math.Clamp(value, 0, 1));

        /// <summary>
        /// The Quad, Cubic, Quart and Quint curves differ only in the number passed on: 2, 3, 4 and
        /// 5.
        /// </summary>
        public static float EaseInQuad(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseIn(value, 2));

        public static float EaseOutQuad(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseOut(value, 2));

        public static float EaseInOutQuad(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseInOut(value, 2));

        public static float EaseInCubic(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseIn(value, 3));

        public static float EaseOutCubic(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseOut(value, 3));

        public static float EaseInOutCubic(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseInOut(value, 3));

        public static float EaseInQuart(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseIn(value, 4));

        public static float EaseOutQuart(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseOut(value, 4));

        public static float EaseInOutQuart(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseInOut(value, 4));

        public static float EaseInQuint(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseIn(value, 5));

        public static float EaseOutQuint(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseOut(value, 5));

        public static float EaseInOutQuint(float start, float end, float value) =>
            Between(start, end, Easing.Power.EaseInOut(value, 5));

        public static float EaseInSine(float start, float end, float value) =>
            Between(start, end, Easing.Sine.EaseIn(value));

        public static float EaseOutSine(float start, float end, float value) =>
            Between(start, end, Easing.Sine.EaseOut(value));

        public static float EaseInOutSine(float start, float end, float value) =>
            Between(start, end, Easing.Sine.EaseInOut(value));

        /// <summary>
        /// Rise(0) is 2^-10, about 0.001, not 0. From 0 to 100 the curve thus begins near 0.1 and
        /// ends on exactly 100.
        /// </summary>
        public static float EaseInExpo(float start, float end, float value) =>
            Between(start, end, Rise(value));

        /// <summary>
        /// The rising curve turned round in both directions: it starts exactly at the start, covers
        /// most of the way early and reaches about 0.999 of it at progress 1.
        /// </summary>
        public static float EaseOutExpo(float start, float end, float value) =>
            Between(start, end, 1 - Rise(1 - value));

        /// <summary>
        /// Each half runs the curve at double speed and half height. Progress 0.25 gives Rise(0.5)
        /// / 2, about 0.016, and 0.75 gives about 0.984. Both formulas give 0.5 in the middle, so
        /// there is no jump.
        /// </summary>
        public static float EaseInOutExpo(float start, float end, float value) =>
            Between(start, end, value < 0.5f ? Rise(2 * value) / 2 : 1 - (Rise(2 - (2 * value)) / 2));

        public static float EaseInCirc(float start, float end, float value) =>
            Between(start, end, Easing.Circular.EaseIn(value));

        public static float EaseOutCirc(float start, float end, float value) =>
            Between(start, end, Easing.Circular.EaseOut(value));

        public static float EaseInOutCirc(float start, float end, float value) =>
            Between(start, end, Easing.Circular.EaseInOut(value));

        /// <summary>
        /// The share is passed on unclamped in the Back curves, so a helper result below 0 or above
        /// 1 moves the value outside start and end.
        /// </summary>
        public static float EaseInBack(float start, float end, float value) =>
            Between(start, end, Easing.Back.EaseIn(value));

        public static float EaseOutBack(float start, float end, float value) =>
            Between(start, end, Easing.Back.EaseOut(value));

        public static float EaseInOutBack(float start, float end, float value) =>
            Between(start, end, Easing.Back.EaseInOut(value));

        /// <summary>
        /// Progress 0 and 1 are returned as they are, so the tween begins and ends exactly on its
        /// limits. Between them the progress is shifted to run from -1 to 0: 0.25 is passed as
        /// -0.75.
        /// </summary>
        public static float EaseInElastic(float start, float end, float value) =>
            Between(start, end, value is 0 or 1 ? value : -Easing.Elastic.Wobble(value - 1, growth: 10, ElasticPeriod));

        /// <summary>
        /// The wobble is added to 1, so the value swings around the end. The negative growth is the
        /// counterpart of the 10 in EaseInElastic.
        /// </summary>
        public static float EaseOutElastic(float start, float end, float value) =>
            Between(start, end, value is 0 or 1 ? value : Easing.Elastic.Wobble(value, growth: -10, ElasticPeriod) + 1);

        /// <summary>
        /// The exact ends are handled here too, before the helper is asked.
        /// </summary>
        public static float EaseInOutElastic(float start, float end, float value) =>
            Between(start, end, value is 0 or 1 ? value : Easing.Elastic.EaseInOut(value, ElasticPeriod));

        public static float EaseInBounce(float start, float end, float value) =>
            Between(start, end, Easing.Bounce.EaseIn(value));

        public static float EaseOutBounce(float start, float end, float value) =>
            Between(start, end, Easing.Bounce.EaseOut(value));

        public static float EaseInOutBounce(float start, float end, float value) =>
            Between(start, end, Easing.Bounce.EaseInOut(value));

        /// <summary>
        /// Works for falling ranges as well: from 10 to 0, a share of 0.25 gives 7.5. The share is
        /// not limited, so 1.1 from 0 to 100 gives 110.
        /// </summary>
        private static float Between(float start, float end, float share) => start + ((end - start) * share);

        /// <summary>
        /// Doubles with every 0.1 of progress: Rise(0.5) is 2^-5, about 0.031, Rise(0.9) is 0.5 and
        /// Rise(1) is 1.
        /// </summary>
        private static float Rise(float t) => MathF.Pow(2, 10 * (t - 1));
    }
}
