using System.Diagnostics;
using System.Net.Sockets;

namespace Varnhold.Tests;

/// <summary>What a player, or anyone, may put where the game expects one of its files.</summary>
internal static class OddFile
{
    public const string Pipe = "a named pipe";
    public const string Socket = "a socket";
    public const string Folder = "a folder";
    public const string Vast = "a vast sparse file";

    public static TheoryData<string> Kinds { get; } =
    [
        Pipe, Socket, "a link to an endless device", "a link to an empty device", Folder, "a link to a folder",
        "a link to itself", "a link to nothing", Vast,
    ];

    /// <summary>Needs a system with named pipes and devices among its files.</summary>
    public static bool CanMake => OperatingSystem.IsLinux();

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    Assert.True(mkfifo.WaitForExit(TimeSpan.FromSeconds(10)), "mkfifo did not end");
                break;
            case Socket:
                // A socket deletes its file when it is closed, unless the file has moved.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + "-bound"));
                    File.Move(path + "-bound", path);
                }

                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to an empty device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case Folder:
                // Not empty, so that nothing can be renamed over it.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "{}");
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, Directory.CreateDirectory(path + "-target").FullName);
                break;
            case "a link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, path + "-gone");
                break;
            case Vast:
                using (var file = File.Create(path))
                    file.SetLength(10L << 30);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }

        Assert.True(Path.Exists(path), kind);
    }
}
