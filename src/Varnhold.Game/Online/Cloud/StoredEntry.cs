namespace Varnhold.Game.Online;

/// <summary>What an update of the account's data does with an entry that it would replace.</summary>
public enum StoredEntry
{
    Replace,

    /// <summary>Keeps a copy beside it first, under a name of its own.</summary>
    KeepAside,

    /// <summary>Leaves it as it is, and the whole update fails with <see cref="CloudErrorCode.Conflict"/>.</summary>
    Keep,
}

/// <summary>
/// Looks at the text stored under a key just before an update replaces it. It runs on the backend's own thread, so it may
/// neither log nor touch the scene.
/// </summary>
public delegate StoredEntry EntryJudge(string key, string stored);

/// <summary>Where an entry that was kept aside is now, and why, when it was not the judge that said so.</summary>
public sealed record KeptEntry(string Path, string? Why);

/// <summary>The entries that were kept aside.</summary>
public sealed record UserDataUpdated(IReadOnlyList<KeptEntry> KeptAside);
