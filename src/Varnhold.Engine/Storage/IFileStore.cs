namespace Varnhold.Engine.Storage;

/// <summary>A folder of text files. Operations fail with the usual I/O exceptions.</summary>
public interface IFileStore
{
    string PathOf(string name);

    /// <summary>Whether anything has the name: a file of any kind, a folder, or a link, even one that leads nowhere.</summary>
    bool Exists(string name);

    /// <summary>What has the name, told by its type without opening it, so that it cannot block.</summary>
    FileKind KindOf(string name);

    /// <summary>The text of a regular file. Anything else that has the name, or a file larger than the bound, fails at once.</summary>
    /// <param name="name">The file.</param>
    /// <param name="maxBytes">Far above what the file can really hold, so that only a file that is not what it seems exceeds it.</param>
    string Read(string name, int maxBytes);

    /// <summary>Replaces the file in one step: whatever happens, it holds either the old text or the new.</summary>
    void Write(string name, string text);

    /// <summary>Renames whatever has the name, a folder or a link as well as a file. It fails when the new name is taken.</summary>
    void Rename(string name, string newName);

    void Delete(string name);
}
