namespace Varnhold.Playtest;

/// <summary>A folder whose operations can be made to fail, and which notes what is written.</summary>
public sealed class UnreliableFiles(IFileStore files) : IFileStore
{
    public bool FailsReads { get; set; }

    public bool FailsWrites { get; set; }

    public bool FailsRenames { get; set; }

    /// <summary>The file's name for each write that succeeded.</summary>
    public List<string> Written { get; } = [];

    public string PathOf(string name) => files.PathOf(name);

    public bool Exists(string name) => files.Exists(name);

    public FileKind KindOf(string name) => files.KindOf(name);

    public string Read(string name, int maxBytes) =>
        FailsReads ? throw new IOException($"{name} cannot be read.") : files.Read(name, maxBytes);

    public void Write(string name, string text)
    {
        if (FailsWrites)
            throw new IOException("No space left on device.");
        files.Write(name, text);
        Written.Add(name);
    }

    public void Rename(string name, string newName)
    {
        if (FailsRenames)
            throw new IOException($"{name} cannot be renamed.");
        files.Rename(name, newName);
    }

    public void Delete(string name) => files.Delete(name);
}
