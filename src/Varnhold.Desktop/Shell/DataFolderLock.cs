namespace Varnhold.Desktop;

/// <summary>
/// Keeps the data folder to one copy of the game, since two would each save over the other's progress. The system lets go
/// of the lock when the process ends, however it ends, so a copy that crashed stands in nobody's way.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "varnhold.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder, creating it if need be, before anything in it is read or written.</summary>
    /// <exception cref="IOException">Another copy has the folder, or it cannot be written to.</exception>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            FileStream file;
            try
            {
                file = Open(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && !IsHeldElsewhere(failure))
            {
                // Another copy may be clearing the way at this moment, so what is in it is only judged in turn.
                file = OpenInTurn(folder, path);
            }

            try
            {
                RequireWritable(folder);
            }
            catch
            {
                file.Dispose();
                throw;
            }

            return new DataFolderLock(file);
        }
        catch (IOException held) when (IsHeldElsewhere(held))
        {
            throw new IOException($"The game is already running with the data folder {folder}", held);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write to the data folder {folder}: {failure.Message}", failure);
        }
    }

    public void Dispose() => file.Dispose();

    private static FileStream Open(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Whether what has the name and cannot be opened is no lock of anyone's: a folder, a link, or a socket. A regular file
    /// that cannot be opened may be another's, and is never taken away.
    /// </summary>
    private static bool IsStray(string path, Exception failure) =>
        failure is IOException or UnauthorizedAccessException
        && !IsHeldElsewhere(failure)
        && (new FileInfo(path).LinkTarget is not null || Directory.Exists(path) || IsSocket(failure));

    // Opening a socket fails with ENXIO on Linux and with EOPNOTSUPP on the BSDs and macOS.
    private static bool IsSocket(Exception failure) =>
        !OperatingSystem.IsWindows() && failure.HResult == (OperatingSystem.IsLinux() ? 6 : 102);

    private static FileStream OpenInTurn(string folder, string path)
    {
        using var turn = ClearingTurn.Await(folder);
        try
        {
            return Open(path);
        }
        catch (Exception failure) when (IsStray(path, failure))
        {
            ClearWay(path);
            return Open(path);
        }
    }

    /// <summary>
    /// As whatever is left under a temporary name is cleared: a link or a socket goes, and a folder is kept aside. Only one copy
    /// at a time gets here, so that what it clears is still what it judged to be stray.
    /// </summary>
    private static void ClearWay(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
                Directory.Move(path, FreeName(path));
            else
                File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Opening it again reports what is in the way.
        }
    }

    private static string FreeName(string path) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.unreadable-{number}").First(kept => !Path.Exists(kept));

    // The system's code for a file that another process has locked: a sharing violation on Windows, else EWOULDBLOCK.
    private static bool IsHeldElsewhere(Exception failure) =>
        failure is IOException && failure.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    // The lock file may be writable in a folder that is not.
    private static void RequireWritable(string folder) =>
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
}
