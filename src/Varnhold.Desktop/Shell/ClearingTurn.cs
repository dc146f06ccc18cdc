using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Varnhold.Desktop;

/// <summary>
/// Has copies of the game that find a stray where the lock belongs clear it one at a time, each judging afresh what has the
/// name once its turn comes: the copy before may have put its own lock there by then, which must stay. The turn is a lock on
/// the data folder itself, which the system lets go of when the process ends. Windows needs none, as it neither deletes nor
/// moves a file that is open without sharing.
/// </summary>
internal sealed partial class ClearingTurn : IDisposable
{
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const int Interrupted = 4;

    /// <summary>Another copy clears in a few milliseconds; one that has stopped halfway must not keep this one waiting for good.</summary>
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(5);

    private readonly SafeFileHandle? folder;

    private ClearingTurn(SafeFileHandle? folder) => this.folder = folder;

    private static bool CanTake => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    private static int Busy => OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Waits for the turn to clear the way in the folder.</summary>
    /// <exception cref="IOException">Another copy has held the turn for too long, as one that is held elsewhere.</exception>
    public static ClearingTurn Await(string folder)
    {
        if (!CanTake)
            return new ClearingTurn(null);

        // A folder that may not be read, or a file system that locks no folders, is cleared without a turn, as nothing else
        // can be had there.
        var handle = new SafeFileHandle(OpenFolder(folder, CloseOnExec), ownsHandle: true);
        if (handle.IsInvalid)
            return new ClearingTurn(null);

        long deadline = Environment.TickCount64 + (long)MostWait.TotalMilliseconds;
        while (Lock(handle, Exclusive | WithoutWaiting) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == Interrupted)
                continue;
            if (error != Busy || Environment.TickCount64 > deadline)
            {
                handle.Dispose();
                return error == Busy ? throw new IOException($"Another copy of the game holds {folder}", Busy) : new ClearingTurn(null);
            }

            Thread.Sleep(10);
        }

        return new ClearingTurn(handle);
    }

    public void Dispose() => folder?.Dispose();

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle descriptor, int operation);
}
