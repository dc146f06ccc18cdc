/*
 * Checks the number suffixes and the arc interpolation of Utils against worked values.
 */
using System.Globalization;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

public sealed class UtilsTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999,990 gives 1000k. At 1e93 the suffixes have run
    /// out at zz, which stands for 1e90, and the number itself grows.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1234, "1.2k", "1.23k")]
    [InlineData(-2500, "-2.5k", "-2.5k")]
    [InlineData(999_990, "1000k", "999.99k")]
    [InlineData(3e15, "3aa", "3aa")]
    [InlineData(1e93, "1000zz", "1000zz")]
    public void NumbersGetASuffixForTheirThousands(double number, string oneDecimal, string twoDecimals)
    {
        string point = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;

        Assert.Equal(oneDecimal.Replace(".", point), Utils.FormatNumber(number));
        Assert.Equal(twoDecimals.Replace(".", point), Utils.FormatNumberF2(number));
    }

    /// <summary>
    /// Halfway, the line is at (2, 1) and the arc adds 2. At 1.5 the line stays at its end, (4, 2),
    /// while the arc, 4 * 2 * 1.5 * -0.5, takes 6 away.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 3)]
    [InlineData(1.5f, 4, -4)]
    public void AnArcPeaksHalfwayAndFallsStraightDownPastItsEnd(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Vector2.Zero.LerpArc(new Vector2(4, 2), t, arcHeight: 2));
}
