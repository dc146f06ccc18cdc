namespace Varnhold.Desktop;

/// <summary>
/// Echoes lines on the console from a thread of its own. A console that nobody reads, such as a pipe whose reader has
/// stopped, blocks the writer for good, and that must never be the game's thread: lines that find no room are dropped and
/// counted instead, and the console is told how many when it takes lines again.
/// </summary>
internal sealed class ConsoleEcho : IDisposable
{
    /// <summary>Many seconds of the busiest battle's lines, so that a console that only reads slowly loses none.</summary>
    public const int MostWaitingChars = 256 * 1024;

    /// <summary>Long enough for a console that is read to take the last lines, short enough not to hold up a close.</summary>
    public static readonly TimeSpan LastLinesTime = TimeSpan.FromSeconds(0.5);

    private readonly TextWriter console;
    private readonly object gate = new();
    private readonly Queue<(string Line, long DroppedBefore)> waiting = [];
    private int waitingChars;
    private long droppedSinceTaken;
    private bool isClosed;

    public ConsoleEcho(TextWriter console)
    {
        this.console = console;

        // A writer that is stuck in the console must not keep the process from ending.
        new Thread(WriteAll) { IsBackground = true, Name = "Console echo" }.Start();
    }

    /// <summary>The lines dropped so far.</summary>
    public long Dropped { get; private set; }

    /// <summary>The lines that have not gone: those dropped, and those still waiting, or being written.</summary>
    public long Unwritten
    {
        get
        {
            lock (gate)
                return Dropped + waiting.Count;
        }
    }

    /// <summary>Hands the line over without waiting. Returns false when it was dropped.</summary>
    public bool Offer(string line)
    {
        lock (gate)
        {
            if (isClosed || waitingChars + line.Length > MostWaitingChars)
            {
                Dropped++;
                droppedSinceTaken++;
                return false;
            }

            waiting.Enqueue((line, droppedSinceTaken));
            waitingChars += line.Length;
            droppedSinceTaken = 0;
            Monitor.PulseAll(gate);
            return true;
        }
    }

    /// <summary>Waits at most the given time for the lines offered so far to be written. Returns whether they were.</summary>
    public bool Drain(TimeSpan most)
    {
        long deadline = Environment.TickCount64 + (long)most.TotalMilliseconds;
        lock (gate)
        {
            while (waiting.Count > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }

            return true;
        }
    }

    /// <summary>Takes no more lines. Those still waiting go if the console takes them before the process ends.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            Monitor.PulseAll(gate);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            (string Line, long DroppedBefore) next;
            lock (gate)
            {
                while (waiting.Count == 0)
                {
                    if (isClosed)
                        return;
                    Monitor.Wait(gate);
                }

                next = waiting.Peek();
            }

            if (next.DroppedBefore > 0)
                LogFile.Attempt(console.WriteLine, $"({next.DroppedBefore} lines were dropped here, which the log file has)");
            LogFile.Attempt(console.WriteLine, next.Line);

            lock (gate)
            {
                waiting.Dequeue();
                waitingChars -= next.Line.Length;
                Monitor.PulseAll(gate);
            }
        }
    }
}
