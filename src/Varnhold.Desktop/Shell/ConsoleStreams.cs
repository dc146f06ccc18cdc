using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Keeps the libraries that the game runs on from being held up by a console that nobody reads. They write to the standard
/// output and error on the game's thread (the sound library does while it looks for a device), and a full pipe would stop
/// them there for good. So each of the two becomes a pipe of the game's own, which refuses at once what it cannot take, and
/// a thread passes on what it gets to the console that the game was given. That console is never changed, since the shell
/// and its other children share it, also once the game is gone. A terminal is kept as it is, so that what writes to it
/// still knows it for one, and so is a stream that never fills.
/// </summary>
internal sealed partial class ConsoleStreams : IDisposable
{
    private const int FromHere = 1;
    private const int Unseekable = 29;

    private readonly ConsoleRelay[] relays;

    private ConsoleStreams(ConsoleRelay[] relays) => this.relays = relays;

    /// <summary>Where calls with a fixed list of arguments reach the C library's <c>fcntl</c> and <c>ioctl</c> as they expect.</summary>
    private static bool CanRelay => OperatingSystem.IsLinux();

    /// <summary>For the standard output and error.</summary>
    public static ConsoleStreams NeverBlock() => NeverBlock(1, 2);

    internal static ConsoleStreams NeverBlock(params int[] descriptors)
    {
        if (!CanRelay)
            return new ConsoleStreams([]);
        var relays = descriptors.Where(CanFill).Select(ConsoleRelay.Start);
        return new ConsoleStreams([.. relays.OfType<ConsoleRelay>()]);
    }

    /// <summary>Gives the streams back as they were, and the console a moment for what is still on its way.</summary>
    public void Dispose()
    {
        foreach (var relay in relays)
            relay.GiveBack();
        long deadline = Environment.TickCount64 + (long)ConsoleEcho.LastLinesTime.TotalMilliseconds;
        while (!relays.All(static relay => relay.HasPassedAll) && Environment.TickCount64 < deadline)
            Thread.Sleep(5);
    }

    /// <summary>
    /// A pipe or a socket, which cannot be sought in. A file, or a device such as the null one, takes what it is given, and the
    /// children that the game starts, such as the browser, keep it once the game has gone.
    /// </summary>
    private static bool CanFill(int descriptor) =>
        IsTerminal(descriptor) == 0 && Seek(descriptor, 0, FromHere) < 0 && Marshal.GetLastPInvokeError() == Unseekable;

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long Seek(int descriptor, long offset, int whence);

    [LibraryImport("libc", EntryPoint = "isatty")]
    private static partial int IsTerminal(int descriptor);
}
