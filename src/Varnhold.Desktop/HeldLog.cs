namespace Varnhold.Desktop;

/// <summary>Holds back the lines written to it until it is released, and from then on passes them straight on.</summary>
internal sealed class HeldLog(ILogSink log) : ILogSink
{
    private readonly Lock gate = new();
    private List<(LogLevel Level, string Message)>? held = [];

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (held is not null)
            {
                held.Add((level, message));
                return;
            }
        }

        log.Write(level, message);
    }

    /// <summary>Writes what was held, in its order, before any line that comes later.</summary>
    public void Release()
    {
        lock (gate)
        {
            foreach (var (level, message) in held ?? [])
                log.Write(level, message);
            held = null;
        }
    }
}
