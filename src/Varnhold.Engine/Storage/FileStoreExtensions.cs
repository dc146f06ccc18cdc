namespace Varnhold.Engine.Storage;

public static class FileStoreExtensions
{
    /// <summary>
    /// Moves a file that could not be read out of the way, as "NAME.unreadable-N" with the first number that is free, so that
    /// it can still be rescued once a new one has been written in its place.
    /// </summary>
    public static void KeepAside(this IFileStore files, string name) => Warn(files, name, files.MoveAside(name));

    /// <summary>
    /// Replaces the file, first keeping aside what has the name and is not a regular file: a folder, which no write can
    /// replace, or a pipe, say. A regular file stays, however a read of it went, unless <paramref name="keepsFile"/> asks
    /// for it to be kept as well: one that could not be read when it was loaded may still be rescued. A failed write puts
    /// such a file back, so that the next start finds it where it was.
    /// </summary>
    public static void WriteKeepingAside(this IFileStore files, string name, string text, bool keepsFile)
    {
        var kind = files.KindOf(name);
        if (kind is not (FileKind.None or FileKind.RegularFile))
            files.KeepAside(name);

        string? kept = keepsFile && kind is FileKind.RegularFile ? files.MoveAside(name) : null;
        try
        {
            files.Write(name, text);
        }
        catch when (kept is not null)
        {
            PutBack(files, kept, name);
            throw;
        }

        if (kept is not null)
            Warn(files, name, kept);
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

    private static void Warn(IFileStore files, string name, string keptName) =>
        Log.Warning($"The unreadable {name} is kept as {files.PathOf(keptName)}");

    /// <summary>The failure to write is the one reported. A file that cannot go back is still kept where it went.</summary>
    private static void PutBack(IFileStore files, string keptName, string name)
    {
        try
        {
            files.Rename(keptName, name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Warn(files, name, keptName);
        }
    }
}
