namespace Varnhold.Desktop;

/// <summary>
/// Tells by its type alone, without opening it, whether what has a name can never be read as a file of the game. A failure
/// to read says no such thing: on a network drive it may pass, and what failed to be read is kept where it is.
/// </summary>
internal static class NotAFile
{
    /// <summary>Why what is at the path, links followed, is no file of at most the given size; null when it may be one.</summary>
    public static string? Why(string path, long maxBytes)
    {
        FileKind kind;
        try
        {
            kind = FileLook.KindOf(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A look that failed tells nothing about what is there.
            return null;
        }

        return kind switch
        {
            FileKind.None => null,
            FileKind.RegularFile => WhyTooLarge(path, maxBytes),
            FileKind.Folder => "it is a folder",
            FileKind.NamedPipe => "it is a named pipe",
            _ when new FileInfo(path).LinkTarget is not null => "it is a link that leads nowhere, or back to itself",
            _ => "it is not a regular file",
        };
    }

    private static string? WhyTooLarge(string path, long maxBytes)
    {
        try
        {
            // The length of what a link leads to, as the look followed it.
            return new FileInfo(path).Length > maxBytes ? $"it holds more than {maxBytes} bytes, which no record ever does" : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
