using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>Holds back the system's requests to end the process, so that the loop can end it in good order.</summary>
internal sealed class StopSignals : IDisposable
{
    // Far longer than any step of a healthy close, which writes a few small files.
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(5);

    private readonly long start = Stopwatch.GetTimestamp();
    private readonly StopRequests requests = new(Stall);
    private readonly PosixSignalRegistration[] registrations;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool WasReceived => requests.WasReceived;

    private TimeSpan Now => Stopwatch.GetElapsedTime(start);

    /// <inheritdoc cref="StopRequests.NoteProgress"/>
    public void NoteProgress() => requests.NoteProgress(Now);

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context) => context.Cancel = !requests.Receive(Now);
}
