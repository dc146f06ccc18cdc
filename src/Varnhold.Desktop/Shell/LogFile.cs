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
            try
            {
                Append(Encoding.UTF8.GetBytes(line + Environment.NewLine));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game, and the echo still tells of it.
            }

            echo.WriteLine(line);
        }
    }

    private void Append(byte[] line)
    {
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length > MostBytes)
            file.MoveTo(Path.Combine(folder, "log.previous.txt"), overwrite: true);
        File.AppendAllBytes(FilePath, line);
    }
}
