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
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

            var file = new FileStream(Path.Combine(folder, FileName), options);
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

    // The system's code for a file that another process has locked: a sharing violation on Windows, else EWOULDBLOCK.
    private static bool IsHeldElsewhere(IOException failure) =>
        failure.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    // The lock file may be writable in a folder that is not.
    private static void RequireWritable(string folder) =>
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
}
