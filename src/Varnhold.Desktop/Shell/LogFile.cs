using System.Globalization;
using System.Text;

namespace Varnhold.Desktop;

/// <summary>Writes the log to a file and echoes it. A full file replaces the one before it, which bounds the size.</summary>
internal sealed class LogFile(string folder, TextWriter echo) : ILogSink
{
    public const int MostBytes = 512 * 1024;

    private readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(folder, "log.txt");

    public void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        lock (gate)
        {
            Attempt(Append, line);
            Attempt(echo.WriteLine, line);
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

    private void Append(string text)
    {
        byte[] line = Encoding.UTF8.GetBytes(text + Environment.NewLine);
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length > MostBytes)
            file.MoveTo(Path.Combine(folder, "log.previous.txt"), overwrite: true);
        File.AppendAllBytes(FilePath, line);
    }
}
