using System.Text;

namespace Varnhold.Desktop;

/// <summary>Replaces a file in a folder that other computers write into as well.</summary>
internal static class SharedFolderFile
{
    /// <summary>
    /// Writes through a temporary file of a name that no other writer has, so that two writing at once neither clear nor
    /// rename each other's. Temporary files that others left are theirs, and stay.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="text">Its new text.</param>
    /// <param name="lastLook">
    /// Runs once the new text is safe on disk, right before it takes the name. When it throws, the file is left as it was.
    /// </param>
    public static void Replace(string path, string text, Action lastLook)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            lastLook();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>The failure to write is the one that matters, so a failure to clean up after it is not reported.</summary>
    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Whatever is in the way of deleting it was in the way of writing it, and that is being reported.
        }
    }
}
