namespace Varnhold.Tests;

/// <summary>A folder that, while it is troubled, fails each read with the given failure, and each write.</summary>
internal sealed class TroubledDisk(IFileStore files, Exception readFailure) : IFileStore
{
    public bool IsTroubled { get; set; }

    public string PathOf(string name) => files.PathOf(name);

    public bool Exists(string name) => files.Exists(name);

    public FileKind KindOf(string name) => files.KindOf(name);

    public string Read(string name, int maxBytes) => IsTroubled ? throw readFailure : files.Read(name, maxBytes);

    public void Write(string name, string text)
    {
        if (IsTroubled)
            throw new IOException("No space left on device.");
        files.Write(name, text);
    }

    public void Rename(string name, string newName) => files.Rename(name, newName);

    public void Delete(string name) => files.Delete(name);
}
