using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Stands in for one of the standard streams: a pipe of the game's own, whose writing end refuses at once what it cannot take,
/// and a thread that passes on what it reads to the stream that the game was given, waiting there as long as that takes.
/// What waits is bounded by the pipe.
/// </summary>
internal sealed partial class ConsoleRelay
{
    private const int DuplicateAbove = 1030;
    private const int SetFlags = 4;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const short CanRead = 0x1;
    private const short CanWrite = 0x4;
    private const int BytesWaiting = 0x541B;
    private const int Interrupted = 4;
    private const int WouldBlock = 11;

    private readonly int descriptor;
    private readonly int given;
    private readonly int readEnd;
    private readonly int writeEnd;
    private readonly Lock gate = new();
    private int held;
    private bool hasEnded;

    private ConsoleRelay(int descriptor, int given, int readEnd, int writeEnd)
    {
        this.descriptor = descriptor;
        this.given = given;
        this.readEnd = readEnd;
        this.writeEnd = writeEnd;
    }

    /// <summary>Whether the stream that the game was given has had all that was written so far, or all that it will take.</summary>
    public bool HasPassedAll
    {
        get
        {
            lock (gate)
                return hasEnded || (held == 0 && (Control(readEnd, BytesWaiting, out int waiting) != 0 || waiting == 0));
        }
    }

    /// <summary>Puts the relay in place of the descriptor. Returns null when nothing is open there, or a call fails.</summary>
    public static ConsoleRelay? Start(int descriptor)
    {
        // Above the standard three, which a child process is given, and closed in one, which is not.
        int given = Control(descriptor, DuplicateAbove, 3);
        if (given < 0)
            return null;

        Span<int> ends = stackalloc int[2];
        if (MakePipe(ends, CloseOnExec) != 0)
        {
            _ = Close(given);
            return null;
        }

        // Only the pipe's own ends change, never the stream that the game was given.
        if (Control(ends[0], SetFlags, NonBlocking) != 0 || Control(ends[1], SetFlags, NonBlocking) != 0
            || Duplicate(ends[1], descriptor) < 0)
        {
            _ = Close(ends[0]);
            _ = Close(ends[1]);
            _ = Close(given);
            return null;
        }

        var relay = new ConsoleRelay(descriptor, given, ends[0], ends[1]);

        // A thread that waits for a stuck console must not keep the process from ending.
        new Thread(relay.PassAll, maxStackSize: 64 * 1024) { IsBackground = true, Name = "Console relay" }.Start();
        return relay;
    }

    /// <summary>Puts the given stream back in place. What is still in the pipe goes on, while the process lasts.</summary>
    public void GiveBack()
    {
        _ = Duplicate(given, descriptor);
        _ = Close(writeEnd);
    }

    private void PassAll()
    {
        byte[] buffer = new byte[16 * 1024];
        while (true)
        {
            int count;
            lock (gate)
            {
                count = (int)Read(readEnd, buffer, buffer.Length);
                held = Math.Max(count, 0);
            }

            if (count == 0)
                break;
            if (count > 0)
            {
                PassOn(buffer.AsSpan(0, count));
                lock (gate)
                    held = 0;
            }
            else if (Marshal.GetLastPInvokeError() is WouldBlock or Interrupted)
            {
                _ = Await(readEnd, CanRead);
            }
            else
            {
                break;
            }
        }

        // Every writer is gone: the game, and any child that it started.
        lock (gate)
        {
            hasEnded = true;
            _ = Close(readEnd);
            _ = Close(given);
        }
    }

    /// <summary>Writes all of it, or what comes before the stream fails for good, as a console whose reader has quit does.</summary>
    private void PassOn(Span<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            nint written = Write(given, bytes, bytes.Length);
            if (written > 0)
                bytes = bytes[(int)written..];
            else if (written < 0 && Marshal.GetLastPInvokeError() is WouldBlock)
                _ = Await(given, CanWrite);
            else if (written == 0 || Marshal.GetLastPInvokeError() is not Interrupted)
                return;
        }
    }

    /// <summary>Waits until the descriptor can be read or written. Another program may have made the given stream refuse.</summary>
    private static int Await(int descriptor, short events)
    {
        Span<Watched> watched = [new Watched { Descriptor = descriptor, Events = events }];
        return Poll(watched, 1, -1);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Watched
    {
        public int Descriptor;
        public short Events;
        public short Happened;
    }

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int descriptor, int command, int argument);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Control(int descriptor, nint request, out int value);

    [LibraryImport("libc", EntryPoint = "pipe2", SetLastError = true)]
    private static partial int MakePipe(Span<int> ends, int flags);

    [LibraryImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static partial int Duplicate(int descriptor, int onto);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int descriptor, Span<byte> buffer, nint count);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int descriptor, Span<byte> buffer, nint count);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int Poll(Span<Watched> watched, nuint count, int milliseconds);
}
