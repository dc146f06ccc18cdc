using System.Security.Cryptography;
using System.Text;
using Varnhold.Game.Foundation;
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

    /// <summary>Reads the entries of an account's data that have the given keys. Whatever else the folder holds is left alone.</summary>
    public Dictionary<string, string> Open(string playerId, bool create, IEnumerable<string> keys)
    {
        if (create && (mayCreateRoot || Directory.Exists(root)))
            CreatePrivateFolder(Path.Combine(accounts, playerId));

        // What is no file at all is passed over here, as no entry, and kept aside by the write that takes its place.
        var files = new DiskFileStore(Locate(playerId));
        return keys.Where(key => files.Exists(FileNameOf(key)) && WhyNotAFile(files, key) is null)
            .ToDictionary(static key => key, key => files.Read(FileNameOf(key), C.MAX_SAVE_FILE_BYTES));
    }

    /// <summary>
    /// Each entry is judged by what is stored at the moment that it is replaced, not by what a login found there: another
    /// computer may have written meanwhile. One that may not be replaced fails the write, and leaves the entries after it.
    /// </summary>
    /// <returns>The entries that were kept aside.</returns>
    public List<KeptEntry> Write(string playerId, IReadOnlyDictionary<string, string> data, EntryJudge judge)
    {
        var files = new DiskFileStore(Locate(playerId));
        var keptAside = new List<KeptEntry>();
        foreach (var (key, value) in data)
        {
            string name = FileNameOf(key);
            SharedFolderFile.Replace(files.PathOf(name), value, () =>
            {
                string? whyNotAFile = WhyNotAFile(files, key);
                switch (whyNotAFile is null ? Judge(files, key, judge) : StoredEntry.KeepAside)
                {
                    case StoredEntry.Keep:
                        throw new CloudException(CloudErrorCode.Conflict, $"The account's {key} may not be replaced by this one");
                    case StoredEntry.KeepAside:
                        keptAside.Add(new KeptEntry(files.PathOf(files.MoveAside(name)), whyNotAFile));
                        break;
                }
            });
        }

        return keptAside;
    }

    public void Delete(string playerId) => Directory.Delete(Locate(playerId), recursive: true);

    /// <summary>An entry that is not there may be written. One that fails to be read fails the write.</summary>
    private static StoredEntry Judge(DiskFileStore files, string key, EntryJudge judge) =>
        files.Exists(FileNameOf(key)) ? judge(key, files.Read(FileNameOf(key), C.MAX_SAVE_FILE_BYTES)) : StoredEntry.Replace;

    private static string? WhyNotAFile(DiskFileStore files, string key) =>
        NotAFile.Why(files.PathOf(FileNameOf(key)), C.MAX_SAVE_FILE_BYTES);

    /// <summary>Any key makes a name of a file, and no two keys the same.</summary>
    private static string FileNameOf(string key) => Uri.EscapeDataString(key) + EntryExtension;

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
        if (Directory.Exists(account))
            return account;

        return Path.Exists(account)
            ? throw new IOException($"The account {playerId} is not a folder")
            : throw new CloudException(CloudErrorCode.AccountNotFound, "No such account");
    }
}
