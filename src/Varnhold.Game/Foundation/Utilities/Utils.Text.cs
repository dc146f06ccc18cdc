using System.Globalization;

namespace Varnhold.Game.Foundation;

public static partial class Utils
{
    private const double SuffixStep = 1000;
    private const string formatPositive = "{0:0.#}{1}";
    private const string formatNegative = "-{0:0.#}{1}";
    private const string formatPositiveF2 = "{0:0.##}{1}";
    private const string formatNegativeF2 = "-{0:0.##}{1}";

    private static readonly string[] suffixes =
    [
        "", "k", "m", "b", "t",
        "aa", "bb", "cc", "dd", "ee", "ff", "gg", "hh", "ii", "jj", "kk", "ll", "mm",
        "nn", "oo", "pp", "qq", "rr", "ss", "tt", "uu", "vv", "ww", "xx", "yy", "zz",
    ];

    /// <summary>A number with at most one decimal and a suffix for its thousands: 1.5k, 2m, 30aa.</summary>
    public static string FormatNumber(double number) => FormatNumber(number, formatPositive, formatNegative);

    /// <summary>The same with at most two decimals: 1.23k.</summary>
    public static string FormatNumberF2(double number) => FormatNumber(number, formatPositiveF2, formatNegativeF2);

    /// <summary>The formats get the scaled magnitude as {0} and the suffix as {1}.</summary>
    public static string FormatNumber(double number, string formatPositive, string formatNegative)
    {
        if (number == 0)
            return "0";

        double magnitude = Math.Abs(number);
        int index = 0;
        for (; magnitude >= SuffixStep && index < suffixes.Length - 1; index++)
            magnitude /= SuffixStep;

        string format = number < 0 ? formatNegative : formatPositive;
        return string.Format(CultureInfo.CurrentCulture, format, magnitude, suffixes[index]);
    }

    public static string AddColorNumber(int number, string color) => $"<color={color}>{number}</color>";

    public static string AddColorNumber(float number, string color) => $"<color={color}>{number}</color>";

    public static string AddColorString(string str, string color) => $"<color={color}>{str}</color>";
}
