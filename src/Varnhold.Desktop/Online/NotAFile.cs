using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Tells by its type alone, without opening it, whether what has a name can never be read as a file of the game. A failure
/// to read says no such thing: on a network drive it may pass, and what failed to be read is kept where it is.
/// </summary>
internal static partial class NotAFile
{
    private const int AtWorkingDirectory = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int PipeType = 0x1000;
    private const int NoEntry = 2;
    private const int TooManyLinks = 40;

    private static bool canAskType = OperatingSystem.IsLinux();

    /// <summary>Why what is at the path, links followed, is no file of at most the given size; null when it may be one.</summary>
    public static string? Why(string path, long maxBytes)
    {
        if (!canAskType)
            return WhyByManagedLook(path, maxBytes);

        Span<byte> status = stackalloc byte[StatusSize];
        int result;
        try
        {
            result = Statx(AtWorkingDirectory, path, 0, WantTypeAndSize, status);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call: the system will not tell, and the folder's own look has to do.
            canAskType = false;
            return WhyByManagedLook(path, maxBytes);
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoEntry when new FileInfo(path).LinkTarget is not null => "it is a link that leads nowhere",
                TooManyLinks => "it is a link that leads back to itself",
                _ => null,
            };
        }

        return (MemoryMarshal.Read<ushort>(status[ModeOffset..]) & TypeMask) switch
        {
            RegularType => WhyTooLarge(MemoryMarshal.Read<long>(status[SizeOffset..]), maxBytes),
            FolderType => "it is a folder",
            PipeType => "it is a named pipe",
            _ => "it is not a regular file",
        };
    }

    private static string? WhyByManagedLook(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            return "it is a folder";

        var file = new FileInfo(path);
        return file.Exists ? WhyTooLarge(file.Length, maxBytes) : null;
    }

    private static string? WhyTooLarge(long length, long maxBytes) =>
        length > maxBytes ? $"it holds more than {maxBytes} bytes, which no record ever does" : null;

    /// <summary>Unlike <c>stat</c>, its record is laid out alike on every processor.</summary>
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, Span<byte> status);
}
