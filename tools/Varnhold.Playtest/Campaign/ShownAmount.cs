using System.Globalization;
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// The span of amounts that a label's number may stand for. A shortened number such as 1.2k is one decimal of its step
/// of a thousand; a number that is written out stands for itself, give or take the same twentieth.
/// </summary>
internal readonly record struct ShownAmount(double Low, double High)
{
    private const double Step = 1000;
    private const double HalfDecimal = 0.05;
    private const double Slack = 1e-9;

    private static readonly char[] Letters = [.. Enumerable.Range('a', 26).Select(static letter => (char)letter)];

    /// <summary>What a player would take it for.</summary>
    public double Middle => (Low + High) / 2;

    /// <summary>Null when the text is no number.</summary>
    public static ShownAmount? Parse(string text)
    {
        string digits = text.TrimEnd(Letters);
        if (!double.TryParse(digits, NumberStyles.Float, CultureInfo.CurrentCulture, out double number)
            || ScaleOf(text[digits.Length..]) is not { } scale)
        {
            return null;
        }

        double half = HalfDecimal * scale * (1 + Slack);
        return new ShownAmount((number * scale) - half, (number * scale) + half);
    }

    /// <summary>A count that is shown whole, rounded down, and at most as the highest figure however much more there is.</summary>
    public static ShownAmount? ParseWhole(string text, double highest) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out int whole)
            ? new ShownAmount(whole, whole >= highest ? double.PositiveInfinity : whole + 1 - Slack)
            : null;

    public bool Holds(double amount) => Low <= amount && amount <= High;

    /// <summary>Whether every amount this may be is at least every amount that the other may be.</summary>
    public bool SurelyCovers(ShownAmount other) => Low >= other.High;

    public bool SurelyFallsShortOf(ShownAmount other) => High < other.Low;

    public ShownAmount Widened(double by) => new(Low - by, High + by);

    /// <summary>The game's own shortening is asked which power of a thousand a suffix stands for.</summary>
    private static double? ScaleOf(string suffix)
    {
        for (double scale = 1; !double.IsInfinity(scale); scale *= Step)
        {
            if (Utils.FormatNumber(scale) == $"1{suffix}")
                return scale;
        }

        return null;
    }
}
