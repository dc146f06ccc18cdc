using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Varnhold.Desktop;
using Varnhold.Game;
using Varnhold.Game.Composition;
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>The real game without a window, stepped by a sixtieth of a second at a time and played through the pointer.</summary>
public sealed partial class HeadlessGame : IDisposable
{
    public const int FramesPerSecond = 60;

    private const double FrameSeconds = 1.0 / FramesPerSecond;

    private readonly RecordedLog log = new();
    private readonly List<string> expectedFailures = [];
    private readonly TemporaryFolder? ownFolder;
    private readonly FakeTimeProvider calendar;
    private readonly GameWindow? window;
    private bool isDisposed;

    private HeadlessGame(HeadlessOptions options, Func<Host, Stage> start)
    {
        Folder = options.Folder ?? (ownFolder = new TemporaryFolder()).Path;
        calendar = new FakeTimeProvider(options.Date);
        WriteFiles(options);
        if (options.Renders)
        {
            var (width, height) = options.Size;
            window = options.IsOnScreen ? GameWindow.Open(options.Size) : GameWindow.OpenOffscreen(width, height);
            Display = new SdlDisplay(window);
            if (options.IsOnScreen)
                window.Show();
        }

        var host = new Host
        {
            Log = log,
            Files = options.FileStore(new DiskFileStore(Folder)),
            Content = ContentFolder.Shipped,
            Calendar = calendar,
            Seed = options.Seed,
            Typeface = SkiaTypeface.Shipped,
            OpenLink = OpenedLinks.Add,
            Display = Display,
            IsDevelopment = options.IsDevelopment,
        };
        host.Audio.Started += (clip, _) => Sounds.Add(clip.Name);
        Resize(options.Size.Width, options.Size.Height);
        try
        {
            Stage = start(host);
        }
        catch
        {
            ReleaseHost();
            throw;
        }
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    /// <summary>Raised as the game writes each line of its log, at the moment it writes it.</summary>
    public event Action<LogLevel, string>? Logged
    {
        add => log.Written += value;
        remove => log.Written -= value;
    }

    public Stage Stage { get; }

    /// <summary>Null without the option <see cref="HeadlessOptions.Renders"/>.</summary>
    public SdlDisplay? Display { get; }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>The calendar, which moves on with the frames and may be set to any moment.</summary>
    public DateTimeOffset Date
    {
        get => calendar.GetUtcNow();
        set => calendar.AdjustTime(value);
    }

    /// <summary>Every message so far, of any level.</summary>
    public IReadOnlyList<string> Log => log.All;

    public IReadOnlyList<string> Warnings => log.At(LogLevel.Warning);

    public IReadOnlyList<string> Errors => log.At(LogLevel.Error);

    public List<string> OpenedLinks { get; } = [];

    /// <summary>The name of each clip that was started.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Builds the game's scene. Its start-up begins with the first step.</summary>
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        return new HeadlessGame(options, host =>
        {
            var settings = options.Settings(GameSettings.Load(host));
            var online = DesktopServices.Create(host, settings, options.CloudWork) with
            {
                DeviceId = "headless",
                NewGuid = () => new Guid(options.Seed, 0, 0, new byte[8]),
            };
            return VarnholdGame.Start(host, settings, options.Online(online), options.Assets(new TemplateCatalog()));
        });
    }

    /// <summary>A stage with nothing on it, for trying something out of its context.</summary>
    public static HeadlessGame StartEmpty(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        return new HeadlessGame(
            options,
            host => new Stage(host, options.Assets(new TemplateCatalog()), Game.Gameplay.SortingLayers.BackToFront));
    }

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Tick(FrameSeconds);
            Stepped?.Invoke();
        }
    }

    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, and fails when it does not within the timeout's seconds.</summary>
    public void RunUntil(
        Func<bool> condition, double timeout = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = FramesIn(timeout); !condition(); left--)
        {
            if (left == 0)
                throw Failure($"Waited {timeout} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Writes what is on screen now as a PNG file.</summary>
    public void Screenshot(string path)
    {
        if (Display is null)
            throw new InvalidOperationException($"A screenshot needs the option {nameof(HeadlessOptions.Renders)}.");
        Display.CaptureNextFrame(path);
        Display.Present(Stage);
    }

    /// <summary>Allows the unhandled failures whose report holds the text. Any other makes <see cref="Dispose"/> throw.</summary>
    public void ExpectFailure(string text = "") => expectedFailures.Add(text);

    /// <summary>Closes the game as its window would.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        try
        {
            Stage.Dispose();
        }
        finally
        {
            ReleaseHost();
        }

        if (Errors.FirstOrDefault(IsUnexpectedFailure) is { } report)
            throw new PlaytestException(report);
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

    private bool IsUnexpectedFailure(string error) =>
        error.StartsWith("Unhandled failure", StringComparison.Ordinal) && !expectedFailures.Any(error.Contains);

    private PlaytestException Failure(string message) => new($"{message}\nThe log ends with:\n{log.Recent}");

    private void ReleaseHost()
    {
        Display?.Dispose();
        window?.Dispose();
        ownFolder?.Dispose();
    }

    private void WriteFiles(HeadlessOptions options)
    {
        Directory.CreateDirectory(Folder);
        foreach (var (name, text) in options.Files)
            File.WriteAllText(PathOf(name), text);
        if (options.Preferences.Count > 0 && !Path.Exists(PathOf(Preferences.FileName)))
            File.WriteAllText(PathOf(Preferences.FileName), JsonSerializer.Serialize(options.Preferences));
    }
}
