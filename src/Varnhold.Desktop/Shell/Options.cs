/*
 * Turns the command line into an immutable record. Parse queues the arguments and takes options
 * from the front, each yielding a changed copy, so the last of a repeated option wins. An option
 * that needs a value pulls it from the same queue, and anything unknown or malformed ends the
 * parse with a FormatException.
 */
using System.Globalization;
using Varnhold.Game;

namespace Varnhold.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options
{
    public const int SmallestSide = 180;
    public const int LargestSide = 8192;

    public const string Usage = """
        Usage: varnhold [options]

          --size WxH       the window's size, such as 540x960, fitted to the display
          --data-dir DIR   where the save, the preferences, the settings and the log are kept
          --dev            turn on the development tools
          --version        print the version
          --help           print this text
        """;

    public (int Width, int Height)? Size { get; private init; }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist; by default that case yields
    /// an empty string, and the combined path would be relative.
    /// </summary>
    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        VarnholdGame.Title);

    public bool IsDevelopment { get; private init; }

    public bool WantsHelp { get; private init; }

    public bool WantsVersion { get; private init; }

    /// <exception cref="FormatException">An option is unknown or lacks a valid value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            options = option switch
            {
                "--size" => options with { Size = ParseSize(ValueOf(option)) },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option)) },
                "--dev" => options with { IsDevelopment = true },
                "--version" => options with { WantsVersion = true },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new FormatException($"unknown option '{option}'"),
            };
        }

        return options;

        // Takes from the queue that the loop reads, so a value is not read again as an option. In
        // "--data-dir --dev" it throws rather than naming a folder "--dev".
        string ValueOf(string option) =>
            rest.TryDequeue(out string? value) && !string.IsNullOrWhiteSpace(value) && value is not ['-', '-', ..]
                ? value
                : throw new FormatException($"{option} needs a value");
    }

    /// <summary>
    /// Needs exactly two parts, both in range: "540x960" gives (540, 960), while "540" and
    /// "100x960" throw, as a null side fails the int pattern.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && (ParseSide(width), ParseSide(height)) is (int wide, int high)
            ? (wide, high)
            : throw new FormatException($"--size needs WxH, each from {SmallestSide} to {LargestSide}, not '{text}'");

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
