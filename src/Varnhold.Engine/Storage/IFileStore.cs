namespace Varnhold.Engine.Storage;

/// <summary>A folder of text files. Operations fail with the usual I/O exceptions.</summary>
public interface IFileStore
{
    string PathOf(string name);

    bool Exists(string name);

    string Read(string name);

    /// <summary>Replaces the file in one step: whatever happens, it holds either the old text or the new.</summary>
    void Write(string name, string text);

    /// <summary>Renames a file. It fails when the new name is taken.</summary>
    void Rename(string name, string newName);

    void Delete(string name);
}
