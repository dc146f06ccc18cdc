using System.Text;

namespace Varnhold.Engine.Storage;

/// <summary>A folder on disk whose files only their owner can read.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string PathOf(string name) => Path.Combine(folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string Read(string name) => File.ReadAllText(PathOf(name));

    public void Write(string name, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string temporary = PathOf(name + ".tmp");
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, PathOf(name), overwrite: true);
    }

    public void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName));

    public void Delete(string name) => File.Delete(PathOf(name));
}
