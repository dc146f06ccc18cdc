namespace Varnhold.Desktop;

/// <summary>Runs slow work away from the game's thread, one piece after another.</summary>
/// <param name="timeout">How long a caller waits for its piece. A folder on a dead network may never answer.</param>
public sealed class BackgroundWork(TimeSpan timeout) : IDisposable
{
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(2);

    private Task last = Task.CompletedTask;

    /// <summary>Fails with a <see cref="TimeoutException"/> in the end. Work not begun by then is never done.</summary>
    public async Task Run(Action work)
    {
        using var givenUp = new CancellationTokenSource();
        last = last.ContinueWith(_ => work(), givenUp.Token, TaskContinuationOptions.LazyCancellation, TaskScheduler.Default);
        try
        {
            await last.WaitAsync(timeout).ConfigureAwait(false);
        }
        finally
        {
            givenUp.Cancel();
        }
    }

    /// <summary>Gives the upload of the closing game's last save a moment to finish.</summary>
    public void Dispose() => Task.WaitAny([last], ClosingGrace);
}
