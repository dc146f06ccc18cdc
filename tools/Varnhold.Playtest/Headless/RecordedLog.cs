using System.Collections.Concurrent;

namespace Varnhold.Playtest;

/// <summary>Keeps every line of a game's log.</summary>
internal sealed class RecordedLog : ILogSink
{
    private const int RecentLines = 25;

    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    /// <summary>Raised as each line is written, by the thread that writes it.</summary>
    public event Action<LogLevel, string>? Written;

    public IReadOnlyList<string> All => [.. lines.Select(static line => line.Message)];

    public string Recent =>
        string.Join('\n', lines.TakeLast(RecentLines).Select(static line => $"  [{line.Level}] {line.Message}"));

    public IReadOnlyList<string> At(LogLevel level) =>
        [.. lines.Where(line => line.Level == level).Select(static line => line.Message)];

    public void Write(LogLevel level, string message)
    {
        lines.Enqueue((level, message));
        Written?.Invoke(level, message);
    }
}
