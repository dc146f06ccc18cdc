namespace Varnhold.Engine.Storage;

public static class FileStoreExtensions
{
    /// <summary>
    /// Moves a file that could not be read out of the way, as "NAME.unreadable-N" with the first number that is free, so that
    /// it can still be rescued once a new one has been written in its place.
    /// </summary>
    public static void KeepAside(this IFileStore files, string name) =>
        Log.Warning($"The unreadable {name} is kept as {files.PathOf(files.MoveAside(name))}");

    /// <summary>
    /// Whether something has the name that cannot be read as a file: a folder, say, which no write can replace, or a pipe that
    /// appeared since the file was read.
    /// </summary>
    public static bool HoldsUnreadable(this IFileStore files, string name, int maxBytes)
    {
        if (!files.Exists(name))
            return false;

        try
        {
            files.Read(name, maxBytes);
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The same without a word, for a thread that may not log. Gives the name that it is kept under.</summary>
    public static string MoveAside(this IFileStore files, string name)
    {
        string keptName = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{name}.unreadable-{number}")
            .First(kept => !files.Exists(kept));
        files.Rename(name, keptName);
        return keptName;
    }
}
