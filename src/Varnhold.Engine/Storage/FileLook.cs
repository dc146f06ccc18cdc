namespace Varnhold.Engine.Storage;

/// <summary>
/// Tells what has a name from the file system's record of it, never by opening it: opening a named pipe can wait for its
/// other end for good. It neither logs nor touches the stage, so any thread may ask.
/// </summary>
public static class FileLook
{
    /// <summary>What is at the path, links followed.</summary>
    /// <exception cref="IOException">The look itself failed, which tells nothing about what is there.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be looked into.</exception>
    public static FileKind KindOf(string path)
    {
        if (!Path.Exists(path))
            return FileKind.None;

        var told = OperatingSystem.IsLinux() ? RegularFile.LinuxFile.KindOf(path) : null;
        return told ?? KindByAttributes(Path.GetFullPath(path));
    }

    /// <summary>
    /// What every system tells: folders and links. A pipe, a socket or a device passes as a file here, as Windows keeps none
    /// of them in a folder; a write replaces such a thing as it replaces a file.
    /// </summary>
    private static FileKind KindByAttributes(string path)
    {
        var attributes = File.GetAttributes(path);
        if (attributes.HasFlag(FileAttributes.ReparsePoint))
        {
            string? target;
            try
            {
                // Null for a reparse point that is no link, such as a file that a cloud drive keeps.
                target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
            }
            catch (IOException)
            {
                // Links that lead round in a loop. What a link leads to stays where it is when the link is moved aside.
                return FileKind.Other;
            }

            if (target is not null && !Path.Exists(target))
                return FileKind.Other;
            if (target is not null)
                attributes = File.GetAttributes(target);
        }

        return attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder : FileKind.RegularFile;
    }
}
