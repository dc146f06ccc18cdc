/*
 * Samples the tween library's curves and the game's plain easing functions as functions of time.
 * One test wraps both families in the same delegate and holds them to their end points and to
 * small steps between neighbours. The other pins chosen tween curves to known values over a range
 * other than 0 to 1.
 */
using QuorvexTweening;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

public sealed class EasingTests
{
    [Fact]
    public void EveryCurveRunsFromZeroToOneWithoutAJump()
    {
        var tweenCurves = Enum.GetValues<QuorvexEaseType>()
            .Select(static type => (Func<float, float>)(t => QuorvexTween.EasingFunction.Get(type)(0, 1, t)));
        var plainCurves = Enum.GetValues<EasingType>().Except([EasingType.Step]).SelectMany(static type =>
            new[] { Easing.EaseIn, Easing.EaseOut, Easing.EaseInOut }.Select(ease => (Func<float, float>)(t => ease(t, type))));

        Assert.All(tweenCurves.Concat(plainCurves), static curve =>
        {
            Assert.Equal(0, curve(0), 0.001f);
            Assert.Equal(1, curve(1), 0.001f);
            // Neighbouring samples lie 0.001 apart, so a difference above 0.05 fails: steep curves
            // pass, a break does not.
            for (int i = 0; i < 1000; i++)
                Assert.Equal(curve(i / 1000f), curve((i + 1) / 1000f), 0.05f);
        });
    }

    /// <summary>
    /// Expected values are for a run from 0 to 1 and are mapped onto 10 to 12: 0.75 becomes 11.5,
    /// and -0.1 becomes 9.8, so an overshoot must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(QuorvexEaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(QuorvexEaseType.EaseInOutQuint, 0.75f, 0.984375f)]
    [InlineData(QuorvexEaseType.EaseInOutSine, 0.25f, 0.1464f)]
    [InlineData(QuorvexEaseType.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(QuorvexEaseType.EaseInBack, 0.42f, -0.1f)]
    [InlineData(QuorvexEaseType.EaseOutElastic, 0.15f, 1.3536f)]
    [InlineData(QuorvexEaseType.EaseOutBounce, 1.5f / 2.75f, 0.75f)]
    public void CurvesPassThroughTheirKnownPoints(QuorvexEaseType type, float t, float expected) =>
        Assert.Equal(10 + (2 * expected), QuorvexTween.EasingFunction.Get(type)(10, 12, t), 0.001f);
}
