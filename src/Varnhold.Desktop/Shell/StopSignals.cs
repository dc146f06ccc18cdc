using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>Holds back the system's requests to end the process, so that the loop can end it in good order.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool wasReceived;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool WasReceived => wasReceived;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    // A second request is let through, in case the loop hangs.
    private void Receive(PosixSignalContext context) => (context.Cancel, wasReceived) = (!wasReceived, true);
}
