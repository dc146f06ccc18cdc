using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// The faults around one game: slow and failing loads, a slow and failing cloud, and a full disk. It knows which reports
/// each fault is bound to bring, and excuses them while the fault is in force.
/// </summary>
internal sealed class Mishaps(Random random)
{
    /// <summary>Longer than the game waits for a load or a login.</summary>
    private const int AgeInFrames = 25 * HeadlessGame.FramesPerSecond;

    /// <summary>How long the game waits for a battlefield, on the clock that goes on in a pause.</summary>
    private const double PatienceSeconds = 20;

    /// <summary>Long enough for those who asked for a load to report its failure as well.</summary>
    private const int EchoFrames = HeadlessGame.FramesPerSecond;

    private const string NoSpace = "No space left on device.";

    /// <summary>The tables are not among them: without those the game rightly stops at an error.</summary>
    private static readonly string[] Templates =
        ["Units/", "Holds/", "Levels/", "Portraits/", "Projectile/", "Cards/", "Items/", "Vfx/"];

    /// <summary>What the game says in the course of play, without any fault. Each counted deed that is not today's goal.</summary>
    private static readonly string[] OrdinaryReports = ["Goal type does not match or goal is already completed"];

    private static readonly string[] FullDiskReports =
        [$"Failed to save game data: {NoSpace}", $"Failed to save {Preferences.FileName}: {NoSpace}"];

    private readonly List<(string Address, double Since, long Due)> loads = [];
    private UnreliableAssets? assets;
    private UnreliableFiles? files;
    private int cloudDelay;
    private bool isCloudDown;
    private long cloudBusyUntil;
    private bool hasSpoiledCoin;
    private bool isCoinLoading;

    public Excuses Excuses { get; } = new();

    /// <summary>Whether the saves fail now, as on a full disk.</summary>
    public bool IsDiskFull => files?.FailsWrites == true;

    /// <summary>
    /// Whether the coin's template has been loaded since last asked, after a fault of ours refused or slowed it. Only then
    /// is it missing from the pool, so that a coin waits for its load, and is lost when the battle ends first.
    /// </summary>
    public bool TakeCoinRisk()
    {
        bool isAtRisk = hasSpoiledCoin && isCoinLoading;
        isCoinLoading = false;
        return isAtRisk;
    }

    public HeadlessOptions Surround(HeadlessOptions options) => options with
    {
        Assets = source => assets = Watch(new UnreliableAssets(source)),
        FileStore = store => files = new UnreliableFiles(store),
        CloudWork = DoCloudWork,
    };

    public void Strike()
    {
        switch (random.Next(6))
        {
            case 0 or 1:
                assets?.Slow[random.OneIn(2) ? "" : random.Pick(Templates)] = NextDelay();
                break;
            case 2:
                (random.OneIn(2) ? assets?.Missing : assets?.Throwing)?.Add(random.Pick(Templates));
                break;
            case 3 or 4:
                (cloudDelay, isCloudDown) = (NextDelay(), random.OneIn(3));
                break;
            default:
                files?.FailsWrites = true;
                break;
        }
    }

    /// <summary>The cloud answers what is asked from now on only after so many frames.</summary>
    public void DelayCloud(int frames) => (cloudDelay, isCloudDown) = (frames, false);

    public void Relent()
    {
        assets?.Slow.Clear();
        assets?.Missing.Clear();
        assets?.Throwing.Clear();
        files?.FailsWrites = false;
        (cloudDelay, isCloudDown) = (0, false);
    }

    /// <summary>
    /// Whether the course of play, a fault that is in force now or a load that it spoiled a moment ago explains the report.
    /// </summary>
    public bool Explain(string report) =>
        OrdinaryReports.Contains(report) || Excuses.Explain(report)
        || (files?.FailsWrites == true && FullDiskReports.Contains(report))
        || loads.Any(load => Time.Frame <= load.Due && Time.UnscaledNow - load.Since >= PatienceSeconds - 0.01
            && ReportsOfOutlastedPatience(load.Address).Contains(report));

    /// <summary>Whether a template whose address begins so is still on its way. It comes early in its due frame.</summary>
    public bool IsLoading(string prefix) =>
        loads.Any(load => load.Address.StartsWith(prefix, StringComparison.Ordinal) && Time.Frame < load.Due);

    private static string[] ReportsOfOutlastedPatience(string address) =>
        [$"The level '{address}' could not be loaded.", $"The base '{address}' could not be loaded."];

    /// <summary>What the pool and each who may have asked it say when a load fails.</summary>
    private static IEnumerable<string> ReportsOfRefusal(string address, Exception? failure) =>
    [
        failure is null ? $"Failed to load addressable asset: {address}" : $"Error loading addressable asset {address}: {failure.Message}",
        $"Failed to load prefab with addressable key: {address}",
        $"Failed to get base building from pool or load from addressables: {address}",
        $"Failed to get unit from pool or load from addressables: {address}",
        $"Failed to get projectile from pool: {address}",
        $"Failed to load card prefab at path: {address}",
        $"Failed to load {address} prefab",
        .. ReportsOfOutlastedPatience(address),
        .. GameDataManager.MeOrNull?.CardDataDictionary.Values.Where(card => card.PrefabPath == address)
            .Select(static card => $"Failed to create card item for card: {card.Id}. No prefab available.") ?? [],
    ];

    private UnreliableAssets Watch(UnreliableAssets unreliable)
    {
        unreliable.Refused += (address, failure) =>
        {
            NoteCoinLoad(address, isSpoiled: true);
            foreach (string report in ReportsOfRefusal(address, failure))
                Excuses.Allow(report, EchoFrames);

            // The state's routine reports a base that did not come only once the other base's load, slow as it may be,
            // has ended too.
            foreach (string report in ReportsOfOutlastedPatience(address))
                Excuses.Allow(report, AgeInFrames + EchoFrames);
        };
        unreliable.Loading += (address, frames) =>
        {
            NoteCoinLoad(address, isSpoiled: frames > 1);
            loads.RemoveAll(static load => Time.Frame > load.Due);
            loads.Add((address, Time.UnscaledNow, Time.Frame + frames));
        };
        return unreliable;
    }

    private void NoteCoinLoad(string address, bool isSpoiled)
    {
        if (address != C.COIN_ITEM)
            return;
        isCoinLoading = true;
        hasSpoiledCoin |= isSpoiled;
    }

    private int NextDelay() => random.OneIn(10) ? AgeInFrames : random.Pick(2, 10, 45, 200, 400);

    /// <summary>Like the real cloud's, the pieces of work are done in the order given.</summary>
    private async Task DoCloudWork(Action work)
    {
        long due = cloudBusyUntil = Math.Max(cloudBusyUntil + 1, Time.Frame + cloudDelay);
        while (Time.Frame < due)
            await Task.Yield();

        if (isCloudDown)
            throw new IOException("The cloud cannot be reached.");
        work();
    }
}
