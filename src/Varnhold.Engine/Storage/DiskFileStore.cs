using System.Text;

namespace Varnhold.Engine.Storage;

/// <summary>A folder on disk whose files only their owner can read.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string PathOf(string name) => Path.Combine(folder, name);

    public bool Exists(string name) => Path.Exists(PathOf(name));

    public FileKind KindOf(string name) => FileLook.KindOf(PathOf(name));

    public string Read(string name, int maxBytes) => RegularFile.ReadText(PathOf(name), maxBytes);

    public void Write(string name, string text) => Write(name, text, static () => { });

    /// <summary>Replaces the file in one step, as the other overload does.</summary>
    /// <param name="name">The file.</param>
    /// <param name="text">Its new text.</param>
    /// <param name="lastLook">
    /// Runs once the new text is safe on disk, right before it takes the name, so that what it sees there is as fresh as it
    /// can be. When it throws, the file is left as it was.
    /// </param>
    public void Write(string name, string text, Action lastLook)
    {
        // A new file, never one found there: that could be a pipe that blocks the writer, or a link that leads the text
        // into another file.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string temporary = PathOf(name + ".tmp");
        ClearWay(name + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            lastLook();
            File.Move(temporary, PathOf(name), overwrite: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    public void Rename(string name, string newName)
    {
        if (Directory.Exists(PathOf(name)))
            Directory.Move(PathOf(name), PathOf(newName));
        else
            File.Move(PathOf(name), PathOf(newName));
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>
    /// Whatever an earlier crash, or anyone, left under the temporary name goes. A folder is kept aside, and quietly, for the
    /// cloud writes from a thread of its own.
    /// </summary>
    private void ClearWay(string name)
    {
        string path = PathOf(name);
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
            this.MoveAside(name);
        else
            File.Delete(path);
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
