namespace Varnhold.Engine;

/// <summary>
/// The running scene and the frame that drives it. A process has one stage at a time; disposing of it resets every static,
/// so that another can follow.
/// </summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly SceneDrawer drawer;

    /// <param name="host">What lies outside the engine.</param>
    /// <param name="assets">Where templates and texts are found by address.</param>
    /// <param name="sortingLayers">The world's drawing layers, from back to front.</param>
    public Stage(Host host, IAssetSource assets, IReadOnlyList<string> sortingLayers)
    {
        if (current is not null)
            throw new InvalidOperationException("Another stage is still running.");

        current = this;
        Host = host;
        Loader = new AssetLoader(assets);
        Preferences = new Preferences(host.Files);
        drawer = new SceneDrawer(sortingLayers);
        Time.Reset();
        Rng.Reset(host.Seed);
        MainThread.Enter();
    }

    /// <summary>Raised after any stage's scene is destroyed, for classes that keep static state.</summary>
    public static event Action? TornDown;

    /// <summary>Raised with true when the application goes to the background, and with false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised just before the scene is destroyed.</summary>
    public event Action? Quitting;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public Host Host { get; }

    public AssetLoader Loader { get; }

    public Preferences Preferences { get; }

    public InputState Input { get; } = new();

    public PointerRouter Router { get; } = new();

    public MainThread MainThread { get; } = new();

    /// <summary>The objects at the top of the scene.</summary>
    public ReadOnlySpan<SceneObject> Objects => Root.Children.AsSpan();

    internal SceneObject Root { get; } = SceneObject.CreateRoot();

    internal UpdateLoop Updates { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Puts objects into the scene together: all get their creation hooks before any is enabled.</summary>
    public void Add(params ReadOnlySpan<SceneObject> objects) => Root.Adopt(objects);

    /// <summary>The first component of a type anywhere in the scene.</summary>
    public T? Find<T>() where T : Component => Root.GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>Runs one frame, <paramref name="elapsedSeconds"/> after the last.</summary>
    public void Tick(double elapsedSeconds)
    {
        MainThread.Enter();
        Time.Advance(elapsedSeconds);
        Input.BeginFrame(Router);
        MainThread.RunPosted();
        Loader.FinishDueLoads();
        Updates.RunStartHooks();
        Updates.RunUpdates();
        Routines.Resume();
        // What this frame made is started now, so that it is never drawn half set up.
        Updates.RunStartHooks();
        Updates.RunLateUpdates();
    }

    /// <summary>Fills the list with what the scene shows now.</summary>
    public void Draw(DrawList list) => drawer.Draw(Root, list);

    public void SetPaused(bool paused) => PauseChanged?.Invoke(paused);

    public void Dispose()
    {
        if (current != this)
            return;

        try
        {
            Quitting?.Invoke();
            Root.Destroy();
        }
        finally
        {
            TornDown?.Invoke();
            MainThread.Leave();
            current = null;
        }
    }
}
