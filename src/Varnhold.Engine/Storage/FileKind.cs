namespace Varnhold.Engine.Storage;

/// <summary>What has a name in a folder, as far as whoever writes a file under that name cares.</summary>
public enum FileKind
{
    /// <summary>Nothing has the name.</summary>
    None,

    /// <summary>A regular file, or a link that leads to one: a write replaces it.</summary>
    RegularFile,

    /// <summary>A folder, a named pipe, a socket, a device, or a link that leads to one, round in a loop or nowhere.</summary>
    Other,
}
