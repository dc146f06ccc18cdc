namespace Varnhold.Playtest;

/// <summary>The faults around one game: slow and failing loads, a slow and failing cloud, and a full disk.</summary>
internal sealed class Mishaps(Random random)
{
    /// <summary>Longer than the game waits for a load or a login.</summary>
    private const int AgeInFrames = 25 * HeadlessGame.FramesPerSecond;

    /// <summary>The tables are not among them: without those the game rightly stops at an error.</summary>
    private static readonly string[] Templates =
        ["Units/", "Holds/", "Levels/", "Portraits/", "Projectile/", "Cards/", "Items/", "Vfx/"];

    private readonly HashSet<string> spoiled = [];
    private UnreliableAssets? assets;
    private UnreliableFiles? files;
    private int cloudDelay;
    private bool isCloudDown;
    private long cloudBusyUntil;

    /// <summary>The beginnings of the addresses that have been made to fail.</summary>
    public IReadOnlySet<string> Spoiled => spoiled;

    /// <summary>Whether loads have been made to take longer than the game waits for them.</summary>
    public bool HasOutlastedPatience { get; private set; }

    public bool HasFilledDisk { get; private set; }

    public HeadlessOptions Surround(HeadlessOptions options) => options with
    {
        Assets = source => assets = new UnreliableAssets(source),
        FileStore = store => files = new UnreliableFiles(store),
        CloudWork = DoCloudWork,
    };

    public void Strike()
    {
        switch (random.Next(6))
        {
            case 0 or 1:
                int delay = NextDelay();
                assets?.Slow[random.OneIn(2) ? "" : random.Pick(Templates)] = delay;
                HasOutlastedPatience |= delay == AgeInFrames;
                break;
            case 2:
                string kind = random.Pick(Templates);
                (random.OneIn(2) ? assets?.Missing : assets?.Throwing)?.Add(kind);
                spoiled.Add(kind);
                break;
            case 3 or 4:
                (cloudDelay, isCloudDown) = (NextDelay(), random.OneIn(3));
                break;
            default:
                files?.FailsWrites = HasFilledDisk = true;
                break;
        }
    }

    public void Relent()
    {
        assets?.Slow.Clear();
        assets?.Missing.Clear();
        assets?.Throwing.Clear();
        files?.FailsWrites = false;
        (cloudDelay, isCloudDown) = (0, false);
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
