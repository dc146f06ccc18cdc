using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Keeps the libraries that the game runs on from being held up by a console that nobody reads. They write to the standard
/// output and error on the game's thread (the sound library does while it looks for a device), and a full pipe would stop
/// them there for good. So a pipe or a socket is made to refuse at once what it cannot take, which they then drop; the
/// game's own lines wait on a thread of their own. A terminal is left as it is, as the shell shares it.
/// </summary>
internal sealed partial class ConsoleStreams : IDisposable
{
    private const int GetFlags = 3;
    private const int SetFlags = 4;
    private const int NonBlocking = 0x800;

    private readonly (int Descriptor, int Flags)[] changed;

    private ConsoleStreams((int, int)[] changed) => this.changed = changed;

    /// <summary>Where a call with a fixed list of arguments reaches the C library's <c>fcntl</c> as it expects.</summary>
    private static bool CanChange => OperatingSystem.IsLinux();

    /// <summary>For the standard output and error.</summary>
    public static ConsoleStreams NeverBlock() => NeverBlock(1, 2);

    internal static ConsoleStreams NeverBlock(params int[] descriptors)
    {
        if (!CanChange)
            return new ConsoleStreams([]);

        // All are read before any is changed, as two of them may be one pipe.
        var found = descriptors.Select(descriptor => (Descriptor: descriptor, Flags: Control(descriptor, GetFlags, 0))).ToArray();
        var blocking = found.Where(stream => stream.Flags >= 0 && (stream.Flags & NonBlocking) == 0 && IsTerminal(stream.Descriptor) == 0);
        var changed = blocking.Where(stream => Control(stream.Descriptor, SetFlags, stream.Flags | NonBlocking) == 0).ToArray();
        return new ConsoleStreams(changed);
    }

    /// <summary>Gives the streams back as they were, to whatever writes to them after the game.</summary>
    public void Dispose()
    {
        foreach (var (descriptor, flags) in changed.Reverse())
            _ = Control(descriptor, SetFlags, flags);
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Control(int descriptor, int command, int argument);

    [LibraryImport("libc", EntryPoint = "isatty")]
    private static partial int IsTerminal(int descriptor);
}
