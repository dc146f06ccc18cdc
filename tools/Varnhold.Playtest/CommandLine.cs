using System.Globalization;

namespace Varnhold.Playtest;

/// <summary>Reads the values of the commands' options.</summary>
internal static class CommandLine
{
    /// <summary>Null unless the text is all digits.</summary>
    public static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
}
