namespace Varnhold.Game.Foundation;

/// <summary>The constants and the interpolation that the easing curves use.</summary>
public static class MathHelper
{
    public const float Pi = MathF.PI;
    public const float HalfPi = Pi / 2;

    public static float Lerp(double from, double to, double step) => (float)(((to - from) * step) + from);
}
