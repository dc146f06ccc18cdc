/*
 * Holds the formulas behind Easing's EaseIn, EaseOut and EaseInOut, one nested class to a family.
 * Several out curves are the in curve turned half round, 1 - f(1 - t), and the in-out curves play
 * a half of each at double speed and half height. Arguments are not clamped.
 */
namespace Varnhold.Game.Foundation;

public static partial class Easing
{
    public static class Sine
    {
        /// <summary>
        /// Equals 1 - cos(t * pi / 2), so halfway it has reached only about 0.29.
        /// </summary>
        public static float EaseIn(double t) => (float)(Math.Sin((t * MathHelper.HalfPi) - MathHelper.HalfPi) + 1);

        public static float EaseOut(double t) => (float)Math.Sin(t * MathHelper.HalfPi);

        public static float EaseInOut(double t) => (float)((Math.Sin((t * MathHelper.Pi) - MathHelper.HalfPi) + 1) / 2);
    }

    public static class Power
    {
        public static float EaseIn(double t, int power) => (float)Math.Pow(t, power);

        public static float EaseOut(double t, int power) => (float)(1 - Math.Pow(1 - t, power));

        /// <summary>
        /// The halves meet at 0.5. With power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
        /// </summary>
        public static float EaseInOut(double t, int power) =>
            (float)(t < 0.5 ? Math.Pow(2 * t, power) / 2 : 1 - (Math.Pow(2 - (2 * t), power) / 2));
    }

    public static class Bounce
    {
        /// <summary>
        /// The square of Falls, so that the first fall reaches 1 just as t reaches 1 / Falls.
        /// </summary>
        private const float Steepness = 7.5625f;

        /// <summary>The length of the whole curve, counted in first falls.</summary>
        private const float Falls = 2.75f;

        public static float EaseIn(float t) => 1 - EaseOut(1 - t);

        /// <summary>
        /// Each later case measures t from the middle of its hop, where the curve dips to the
        /// second argument; at the hop's edges it is back at 1, so the pieces join. At 0.5 the
        /// second case gives about 0.766.
        /// </summary>
        public static float EaseOut(float t) => t switch
        {
            < 1 / Falls => Hop(t, 0),
            < 2 / Falls => Hop(t - (1.5f / Falls), 0.75f),
            < 2.5f / Falls => Hop(t - (2.25f / Falls), 0.9375f),
            _ => Hop(t - (2.625f / Falls), 0.984375f),
        };

        public static float EaseInOut(float t) => t < 0.5f ? EaseIn(2 * t) / 2 : (EaseOut((2 * t) - 1) / 2) + 0.5f;

        private static float Hop(float sinceTop, float top) => (Steepness * sinceTop * sinceTop) + top;
    }

    public static class Circular
    {
        public static float EaseIn(float t) => 1 - Arc(t);

        public static float EaseOut(float t) => Arc(t - 1);

        public static float EaseInOut(float t) => t < 0.5f ? EaseIn(2 * t) / 2 : (Arc((2 * t) - 2) + 1) / 2;

        /// <summary>
        /// A quarter circle for x from -1 to 1. Beyond that the root is of a negative number and
        /// gives NaN.
        /// </summary>
        private static float Arc(float x) => MathF.Sqrt(1 - (x * x));
    }

    public static class Elastic
    {
        private const float Period = 0.4f;

        /// <summary>
        /// The ends are returned as they are because the wobble has not quite died out there: the
        /// formula would give about -0.001 at 0, and EaseOut's about 1.001 at 1.
        /// </summary>
        public static float EaseIn(float t) => t is 0 or 1 ? t : -Wobble(t - 1, growth: 10, Period);

        public static float EaseOut(float t) => t is 0 or 1 ? t : Wobble(t, growth: -10, Period) + 1;

        public static float EaseInOut(float t) => EaseInOut(t, Period);

        /// <summary>
        /// Wobble is -1 at 0, so both halves give 0.5 in the middle.
        /// </summary>
        internal static float EaseInOut(float t, float period) =>
            t < 0.5f ? -Wobble((2 * t) - 1, growth: 10, period) / 2 : (Wobble((2 * t) - 1, growth: -10, period) / 2) + 1;

        /// <summary>A sine that is -1 at 0, and whose height doubles <paramref name="growth"/> times a unit.</summary>
        internal static float Wobble(float x, float growth, float period) =>
            MathF.Pow(2, growth * x) * MathF.Sin((x - (period / 4)) * MathF.Tau / period);
    }

    public static class Back
    {
        // Both make the curve overshoot by a tenth: s the one-sided curves, s2 the in-out one.
        private const float s = 1.70158f;
        private const float s2 = 2.5949094f;

        public static float EaseIn(float t) => WindUp(t, s);

        public static float EaseOut(float t) => 1 - WindUp(1 - t, s);

        public static float EaseInOut(float t) => t < 0.5f ? WindUp(2 * t, s2) / 2 : 1 - (WindUp(2 - (2 * t), s2) / 2);

        /// <summary>
        /// Is 0 at 0 and 1 at 1, but negative while t is below pull / (pull + 1). With s it sinks
        /// to about -0.1 near 0.42.
        /// </summary>
        private static float WindUp(float t, float pull) => t * t * (((pull + 1) * t) - pull);
    }
}
