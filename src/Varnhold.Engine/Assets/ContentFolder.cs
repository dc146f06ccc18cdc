using System.Collections.Concurrent;

namespace Varnhold.Engine.Assets;

/// <summary>The read-only files that ship with the game. Any thread may read them, and stages may share one folder.</summary>
public sealed class ContentFolder(string root)
{
    private readonly ConcurrentDictionary<string, ArtSheet> sheets = new();

    /// <summary>The folder beside the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string PathOf(string file) => Path.GetFullPath(Path.Combine(root, file));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string file) => File.Exists(PathOf(file)) ? File.ReadAllText(PathOf(file)) : null;

    /// <summary>The sheet <c>art/NAME.svg</c>, read once.</summary>
    public ArtSheet GetSheet(string name) =>
        sheets.GetOrAdd(name, static (name, self) => new ArtSheet(name, File.ReadAllText(self.PathOf($"art/{name}.svg"))), this);
}
