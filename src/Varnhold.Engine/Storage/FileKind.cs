namespace Varnhold.Engine.Storage;

/// <summary>What has a name in a folder, as far as whoever writes a file under that name cares.</summary>
public enum FileKind
{
    /// <summary>Nothing has the name.</summary>
    None,

    /// <summary>A regular file, or a link that leads to one: a write replaces it.</summary>
    RegularFile,

    /// <summary>A folder, or a link that leads to one.</summary>
    Folder,

    /// <summary>A named pipe, or a link that leads to one: opening it can wait for its other end for good.</summary>
    NamedPipe,

    /// <summary>A socket, a device, or a link that leads to one of them, round in a loop or nowhere.</summary>
    Other,
}
