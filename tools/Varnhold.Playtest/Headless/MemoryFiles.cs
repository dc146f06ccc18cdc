using System.Text;

namespace Varnhold.Playtest;

/// <summary>A folder that never touches the disk, for long runs that save thousands of times.</summary>
internal sealed class MemoryFiles : IFileStore
{
    private readonly Dictionary<string, string> texts = [];

    public string PathOf(string name) => name;

    public bool Exists(string name) => texts.ContainsKey(name);

    /// <summary>It holds nothing but text files.</summary>
    public FileKind KindOf(string name) => Exists(name) ? FileKind.RegularFile : FileKind.None;

    public string Read(string name, int maxBytes) =>
        Encoding.UTF8.GetByteCount(Text(name)) <= maxBytes ? Text(name) : throw new IOException($"{name} is too large.");

    public void Write(string name, string text) => texts[name] = text;

    public void Rename(string name, string newName)
    {
        if (!texts.TryAdd(newName, Text(name)))
            throw new IOException($"{newName} exists already.");
        Delete(name);
    }

    public void Delete(string name) => texts.Remove(name);

    private string Text(string name) => texts.GetValueOrDefault(name) ?? throw new FileNotFoundException(null, name);
}
