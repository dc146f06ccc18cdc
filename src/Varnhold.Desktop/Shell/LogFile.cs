using System.Globalization;
using System.Text;

namespace Varnhold.Desktop;

/// <summary>
/// Writes the log to a file and echoes it. A full file replaces the one before it, which bounds the size, and the new file
/// begins with the heading, so that each file tells what the game runs on.
/// </summary>
internal sealed class LogFile(string folder, TextWriter echo) : ILogSink
{
    public const int MostBytes = 512 * 1024;

    private readonly Lock gate = new();
    private readonly List<string> heading = [];

    public string FilePath { get; } = Path.Combine(folder, "log.txt");

    public void Write(LogLevel level, string message) => Write(level, message, isHeading: false);

    /// <summary>Writes a line that every later file also begins with.</summary>
    public void WriteHeading(string message) => Write(LogLevel.Information, message, isHeading: true);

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

    private void Write(LogLevel level, string message, bool isHeading)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        lock (gate)
        {
            Attempt(Append, line);
            Attempt(echo.WriteLine, line);
            if (isHeading)
                heading.Add(line);
        }
    }

    /// <summary>Only to a regular file: a named pipe that nobody reads would hold the game for good.</summary>
    private void Append(string text)
    {
        string lines = text + Environment.NewLine;
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + Encoding.UTF8.GetByteCount(lines) > MostBytes)
        {
            file.MoveTo(Path.Combine(folder, "log.previous.txt"), overwrite: true);
            lines = string.Concat(heading.Select(static line => line + Environment.NewLine)) + lines;
        }

        using var handle = RegularFile.OpenToAppend(FilePath);
        RandomAccess.Write(handle, Encoding.UTF8.GetBytes(lines), RandomAccess.GetLength(handle));
    }
}
