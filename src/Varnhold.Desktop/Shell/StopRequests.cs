namespace Varnhold.Desktop;

/// <summary>
/// Decides which of the system's requests to end the process are held back: all of them, so that the close that the first
/// asked for can write the pending save, unless that close has stalled.
/// </summary>
/// <param name="stall">How long the close may go without progress before a further request ends it at once.</param>
internal sealed class StopRequests(TimeSpan stall)
{
    private readonly Lock gate = new();
    private TimeSpan? firstAt;
    private TimeSpan progressAt;

    public bool WasReceived
    {
        get
        {
            lock (gate)
                return firstAt is not null;
        }
    }

    /// <summary>Tells that the game is not stuck, as of the given moment of a clock that only goes forwards.</summary>
    public void NoteProgress(TimeSpan now)
    {
        lock (gate)
            progressAt = now;
    }

    /// <summary>Takes a request, and returns whether it must end the process now rather than through the close.</summary>
    public bool Receive(TimeSpan now)
    {
        lock (gate)
        {
            firstAt ??= now;
            var lastSign = firstAt > progressAt ? firstAt.Value : progressAt;
            return now - lastSign >= stall;
        }
    }
}
