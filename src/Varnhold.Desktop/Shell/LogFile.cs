using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Varnhold.Desktop;

/// <summary>
/// Writes the log to a file and echoes it. A full file replaces the one before it, which bounds the size, and the new file
/// begins with the heading, so that each file tells what the game runs on. Lines that the file does not take, on a full disk
/// say, wait for it within a bound.
/// </summary>
internal sealed class LogFile(string folder, TextWriter echo) : ILogSink, IDisposable
{
    public const int MostBytes = 512 * 1024;

    private const string PreviousName = "log.previous.txt";

    /// <summary>Far more than the lines of the minutes around a failure, which are those that tell what went wrong.</summary>
    private const int MostBacklogChars = 64 * 1024;

    private readonly Lock gate = new();
    private readonly List<string> heading = [];
    private readonly List<string> backlog = [];
    private readonly ConsoleEcho console = new(echo);
    private int backlogChars;
    private long lost;
    private bool hasToldOfDrops;

    public string FilePath { get; } = Path.Combine(folder, "log.txt");

    public void Write(LogLevel level, string message) => Write(level, message, isHeading: false);

    /// <summary>Writes a line that every later file also begins with.</summary>
    public void WriteHeading(string message) => Write(LogLevel.Information, message, isHeading: true);

    /// <summary>Gives the console a moment for the last lines, tells the file how many it never took, and tries the file once more.</summary>
    public void Dispose()
    {
        console.Drain(ConsoleEcho.LastLinesTime);
        console.Dispose();
        lock (gate)
        {
            if (console.Unwritten is > 0 and long unwritten)
                Record(Line(LogLevel.Warning, $"{unwritten} lines of the log did not go to the standard output."));
            else if (backlog.Count > 0)
                Record(null);
        }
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
            Record(line);
            if (isHeading)
                heading.Add(line);

            // Once: a console that reads slowly would have it said again after every pause.
            if (!console.Offer(line) && !hasToldOfDrops)
            {
                hasToldOfDrops = true;
                Record(Line(LogLevel.Warning, "The standard output takes no lines, so they go to this file alone."));
            }
        }
    }

    /// <summary>
    /// Writes the line after those that are waiting, or has it wait as well. When the bound is reached the first lines are
    /// kept, as they tell what went wrong, and the rest are counted.
    /// </summary>
    private void Record(string? line)
    {
        List<string> lines = [.. backlog];
        if (lost > 0)
            lines.Add(Line(LogLevel.Warning, $"{lost} lines of the log were lost while it could not be written."));
        if (line is not null)
            lines.Add(line);

        try
        {
            Append(lines);
            backlog.Clear();
            backlogChars = 0;
            lost = 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (line is null)
                return;
            if (backlogChars + line.Length > MostBacklogChars)
            {
                lost++;
                return;
            }

            backlog.Add(line);
            backlogChars += line.Length;
        }
    }

    /// <summary>Only to a regular file: a named pipe that nobody reads would hold the game for good.</summary>
    private void Append(List<string> lines)
    {
        var handle = RegularFile.OpenToAppend(FilePath);
        try
        {
            // Of the file that a link leads to, where the name's own length would be the link's.
            long length = RandomAccess.GetLength(handle);
            byte[] text = Text(lines);
            if (length > 0 && length + text.Length > MostBytes)
            {
                handle.Dispose();
                string? note = TurnOver();
                text = Text([.. heading, .. note is null ? Array.Empty<string>() : [note], .. lines]);
                handle = RegularFile.OpenToAppend(FilePath);
                length = RandomAccess.GetLength(handle);
            }

            WriteWhole(handle, text, length);
        }
        finally
        {
            handle.Dispose();
        }
    }

    private static byte[] Text(IEnumerable<string> lines) =>
        Encoding.UTF8.GetBytes(string.Concat(lines.Select(static line => line + Environment.NewLine)));

    /// <summary>Takes back what went of a write that failed, so that its lines are whole when they are written again.</summary>
    private static void WriteWhole(SafeFileHandle handle, byte[] text, long at)
    {
        try
        {
            RandomAccess.Write(handle, text, at);
        }
        catch (IOException)
        {
            try
            {
                RandomAccess.SetLength(handle, at);
            }
            catch (IOException)
            {
                // The lines may then be written twice, which loses none of them.
            }

            throw;
        }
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
