using System.Security.Cryptography;
using System.Text;
using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>The cloud's files: a folder for each account, and in it a file for each entry of the account's data.</summary>
/// <param name="root">The cloud folder.</param>
/// <param name="mayCreateRoot">Off for a folder that the player named: when that is missing, a drive is not there.</param>
internal sealed class AccountFolder(string root, bool mayCreateRoot)
{
    private const string EntryExtension = ".json";
    private const int PlayerIdLength = 32;

    private readonly string accounts = Path.Combine(root, "accounts");

    /// <summary>A digest, so that a credential neither shows in the folder nor can lead out of it.</summary>
    public static string PlayerIdFor(string credential) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(credential)))[..PlayerIdLength];

    /// <summary>Reads an account's data.</summary>
    public Dictionary<string, string> Open(string playerId, bool create)
    {
        if (create && (mayCreateRoot || Directory.Exists(root)))
            CreatePrivateFolder(Path.Combine(accounts, playerId));

        return Directory.EnumerateFiles(Locate(playerId), "*" + EntryExtension)
            .ToDictionary(static file => Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(file)), File.ReadAllText);
    }

    public void Write(string playerId, IReadOnlyDictionary<string, string> data)
    {
        var files = new DiskFileStore(Locate(playerId));
        foreach (var (key, value) in data)
            files.Write(Uri.EscapeDataString(key) + EntryExtension, value);
    }

    public void Delete(string playerId) => Directory.Delete(Locate(playerId), recursive: true);

    private static void CreatePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>"Not found" disconnects the account, so it is said only of a cloud that is there and writable.</summary>
    private string Locate(string playerId)
    {
        if (!Directory.Exists(accounts))
            throw new DirectoryNotFoundException($"There is no cloud in {root}");

        string probe = Path.Combine(accounts, $"{Guid.NewGuid():N}.tmp");
        File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();

        string account = Path.Combine(accounts, playerId);
        return Directory.Exists(account) ? account : throw new CloudException(CloudErrorCode.AccountNotFound, "No such account");
    }
}
