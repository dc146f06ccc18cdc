using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Varnhold.Engine.Storage;

/// <summary>
/// Reads, or adds to, a file that the player, or anyone, may have put in place: whatever lies behind the name that is not a
/// plain file of a sane size fails at once, so that a link to an endless device, a named pipe or a vast file neither hangs
/// the game nor fills the memory.
/// </summary>
public static partial class RegularFile
{
    private const int FirstReadBytes = 4096;

    /// <summary>The text of the regular file at the path, links followed, as <see cref="File.ReadAllText(string)"/> decodes it.</summary>
    /// <param name="path">The file.</param>
    /// <param name="maxBytes">The most that it may hold. Its reported length is only a hint: a file may grow while it is read.</param>
    /// <exception cref="FileNotFoundException">Nothing is there, or a link leads nowhere.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    /// <exception cref="IOException">It is not a regular file, it holds more than <paramref name="maxBytes"/>, or reading failed.</exception>
    public static string ReadText(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(maxBytes, Array.MaxLength);

        // Elsewhere the bound holds as well, but a named pipe cannot be told from a file before it is opened.
        using var handle = OperatingSystem.IsLinux() ? LinuxFile.Open(path, LinuxFile.ReadOnly) : File.OpenHandle(path);
        long length = LengthOf(handle, path);
        if (length > maxBytes)
            throw TooLarge(path, maxBytes);

        // One byte beyond the limit tells a file that is just full from one that is too large.
        int limit = maxBytes + 1;
        var buffer = new byte[Math.Clamp(length + 1, Math.Min(FirstReadBytes, limit), limit)];
        int count = 0;
        while (RandomAccess.Read(handle, buffer.AsSpan(count), count) is > 0 and var read)
        {
            count += read;
            if (count == limit)
                throw TooLarge(path, maxBytes);
            if (count == buffer.Length)
                Array.Resize(ref buffer, (int)Math.Min(2L * buffer.Length, limit));
        }

        using var reader = new StreamReader(new MemoryStream(buffer, 0, count), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Opens the regular file at the path, links followed, to add to its end, and makes it if it is missing.</summary>
    /// <exception cref="IOException">Something other than a regular file has the name, or it cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    public static SafeFileHandle OpenToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

        // Making it anew opens nothing that is already there, so only what exists needs the care of Open.
        return Path.Exists(path)
            ? LinuxFile.Open(path, LinuxFile.WriteOnly | LinuxFile.Append)
            : File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
    }

    private static long LengthOf(SafeFileHandle handle, string path)
    {
        try
        {
            return RandomAccess.GetLength(handle);
        }
        catch (NotSupportedException)
        {
            // A pipe or a socket, on a system that would not tell what it was before it was opened.
            throw new IOException($"{path} is not a regular file");
        }
    }

    private static IOException TooLarge(string path, int maxBytes) =>
        new($"{path} holds more than {maxBytes} bytes, which no file of the game ever does");

    /// <summary>
    /// Where a named pipe or a device can be behind a name. What the name stands for is looked at before it is opened, so
    /// that no device is opened at all, and again once it is open, since it may have been swapped in between.
    /// </summary>
    internal static partial class LinuxFile
    {
        public const int ReadOnly = 0;
        public const int WriteOnly = 0x1;
        public const int Append = 0x400;

        private const int AtWorkingDirectory = -100;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int EmptyPath = 0x1000;
        private const uint WantType = 0x1;
        private const int StatusSize = 256;
        private const int ModeOffset = 28;
        private const int TypeMask = 0xF000;
        private const int RegularType = 0x8000;
        private const int FolderType = 0x4000;
        private const int PipeType = 0x1000;
        private const int NoEntry = 2;
        private const int NotPermitted = 1;
        private const int AccessDenied = 13;
        private const int NotImplemented = 38;
        private const int TooManyLinks = 40;

        public static SafeFileHandle Open(string path, int access)
        {
            RequireRegular(path, access, Statx(AtWorkingDirectory, path, 0, WantType, out int pathMode), pathMode);

            // Without blocking: opening a pipe would otherwise wait for the other end, for good.
            int descriptor = OpenFile(path, access | NonBlocking | CloseOnExec);
            if (descriptor < 0)
                throw Failure(path, Verb(access));

            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            try
            {
                RequireRegular(path, access, Statx(descriptor, "", EmptyPath, WantType, out int openMode), openMode);
                return handle;
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        /// <summary>What is at the path, links followed, by its type alone. Null where the system will not tell.</summary>
        public static FileKind? KindOf(string path)
        {
            if (Statx(AtWorkingDirectory, path, 0, WantType, out int mode) == 0)
            {
                return (mode & TypeMask) switch
                {
                    RegularType => FileKind.RegularFile,
                    FolderType => FileKind.Folder,
                    PipeType => FileKind.NamedPipe,
                    _ => FileKind.Other,
                };
            }

            return Marshal.GetLastPInvokeError() switch
            {
                NotImplemented or NotPermitted => null,

                // A link that leads nowhere, or round in a loop; or nothing at all, once something has moved it away.
                NoEntry or TooManyLinks => Path.Exists(path) ? FileKind.Other : FileKind.None,
                _ => throw Failure(path, "cannot be looked at"),
            };
        }

        private static void RequireRegular(string path, int access, int result, int mode)
        {
            // Looking never meets these of itself. A sandbox that forbids the call, or a system too old for it, leaves
            // the bound alone on guard, rather than make every file unreadable.
            if (result != 0 && Marshal.GetLastPInvokeError() is NotImplemented or NotPermitted)
                return;
            if (result != 0)
                throw Failure(path, Verb(access));
            if ((mode & TypeMask) != RegularType)
                throw new IOException($"{path} is not a regular file");
        }

        /// <summary>What asks the system for a file's type: the C library's call, until that is found missing.</summary>
        internal delegate int TypeQuery(int directory, string path, int flags, uint mask, Span<byte> status);

        internal static TypeQuery AskType { get; set; } = StatxCall;

        private static int Statx(int directory, string path, int flags, uint mask, out int mode)
        {
            Span<byte> status = stackalloc byte[StatusSize];
            mode = 0;
            try
            {
                int result = AskType(directory, path, flags, mask, status);
                mode = MemoryMarshal.Read<ushort>(status[ModeOffset..]);
                return result;
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than the call (glibc before 2.28, musl before 1.2.5) is a system that will not tell.
                AskType = static (_, _, _, _, _) => NotImplementedResult();
                return NotImplementedResult();
            }
        }

        private static int NotImplementedResult()
        {
            Marshal.SetLastPInvokeError(NotImplemented);
            return -1;
        }

        private static string Verb(int access) => access == ReadOnly ? "cannot be read" : "cannot be written to";

        private static Exception Failure(string path, string verb)
        {
            int error = Marshal.GetLastPInvokeError();
            string message = $"{path} {verb}: {Marshal.GetPInvokeErrorMessage(error)}";
            return error switch
            {
                NoEntry => new FileNotFoundException(message, path),
                NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
                _ => new IOException(message),
            };
        }

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int OpenFile(string path, int flags);

        /// <summary>Unlike <c>stat</c>, its record is laid out alike on every processor.</summary>
        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatxCall(int directory, string path, int flags, uint mask, Span<byte> status);
    }
}
