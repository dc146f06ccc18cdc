using System.Globalization;
using System.Text;

namespace Varnhold.Desktop;

/// <summary>
/// Writes the log to a file and echoes it. A full file replaces the one before it, which bounds the size, and the new file
/// begins with the heading, so that each file tells what the game runs on.
/// </summary>
internal sealed class LogFile(string folder, TextWriter echo) : ILogSink, IDisposable
{
    public const int MostBytes = 512 * 1024;

    private const string PreviousName = "log.previous.txt";

    private readonly Lock gate = new();
    private readonly List<string> heading = [];
    private readonly ConsoleEcho console = new(echo);
    private bool hasToldOfDrops;

    public string FilePath { get; } = Path.Combine(folder, "log.txt");

    public void Write(LogLevel level, string message) => Write(level, message, isHeading: false);

    /// <summary>Writes a line that every later file also begins with.</summary>
    public void WriteHeading(string message) => Write(LogLevel.Information, message, isHeading: true);

    /// <summary>Gives the console a moment for the last lines, and tells the file how many it never took.</summary>
    public void Dispose()
    {
        console.Drain(ConsoleEcho.LastLinesTime);
        console.Dispose();
        if (console.Unwritten is > 0 and long unwritten)
            WriteToFile(LogLevel.Warning, $"{unwritten} lines of the log did not go to the standard output.");
    }

    /// <summary>A full disk must not end the game. Launchers send the console to a file, so that can fail too.</summary>
    internal static void Attempt(Action<string> write, string line)
    {
        try
        {
            write(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to tell of it.
        }
    }

    private static string Line(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");

    private void Write(LogLevel level, string message, bool isHeading)
    {
        string line = Line(level, message);
        lock (gate)
        {
            Attempt(Append, line);
            if (isHeading)
                heading.Add(line);

            // Once: a console that reads slowly would have it said again after every pause.
            if (!console.Offer(line) && !hasToldOfDrops)
            {
                hasToldOfDrops = true;
                Attempt(Append, Line(LogLevel.Warning, "The standard output takes no lines, so they go to this file alone."));
            }
        }
    }

    private void WriteToFile(LogLevel level, string message)
    {
        lock (gate)
            Attempt(Append, Line(level, message));
    }

    /// <summary>Only to a regular file: a named pipe that nobody reads would hold the game for good.</summary>
    private void Append(string text)
    {
        string lines = text + Environment.NewLine;
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + Encoding.UTF8.GetByteCount(lines) > MostBytes)
        {
            string? note = TurnOver();
            lines = string.Concat(heading.Select(static line => line + Environment.NewLine))
                + (note is null ? "" : note + Environment.NewLine) + lines;
        }

        using var handle = RegularFile.OpenToAppend(FilePath);
        RandomAccess.Write(handle, Encoding.UTF8.GetBytes(lines), RandomAccess.GetLength(handle));
    }

    /// <summary>
    /// Keeps the full file as the previous one. When that cannot be replaced (a folder has its name, or another program holds
    /// it open), the full file starts again, so that the log goes on within its bound; the line returned says why.
    /// </summary>
    private string? TurnOver()
    {
        try
        {
            File.Move(FilePath, Path.Combine(folder, PreviousName), overwrite: true);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            using (var handle = RegularFile.OpenToAppend(FilePath))
                RandomAccess.SetLength(handle, 0);
            return Line(LogLevel.Warning, $"The log starts again, as the full one cannot become {PreviousName}: {failure.Message}");
        }
    }
}
