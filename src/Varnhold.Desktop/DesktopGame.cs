using System.Runtime.ExceptionServices;
using Varnhold.Game;
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Desktop;

/// <summary>The game in its window: the host that the desktop gives it, and the loop that runs it.</summary>
internal sealed class DesktopGame(Options options, LogFile log, GameWindow window, SdlDisplay display, StopSignals signals)
{
    /// <summary>The line of the log at which the start-up is over.</summary>
    public const string MenuShown = "The menu is on screen.";

    private const string IconAddress = "ui/pictures#app-icon";

    private static readonly TimeSpan CloudTimeout = TimeSpan.FromSeconds(10);

    // Longer than a start-up takes when nothing holds it up.
    private const double LongestHurry = 2;

    private bool hasShownMenu;
    private bool isHurrying;
    private FramePacer? pacer;
    private ExceptionDispatchInfo? firstFrameFailure;

    /// <summary>Why the progress of the last moments could not be written, once the game has closed; null when it was.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Plays until the window is closed. Returns false when a failure ended it, which is then in the log.</summary>
    public bool Run()
    {
        using var cloudWork = new BackgroundWork(CloudTimeout);
        var stage = StartStage(cloudWork);
        try
        {
            Loop(stage);
            return true;
        }
        catch (Exception failure)
        {
            // Reported before the stage is disposed of, which writes a pending save but may well fail in turn.
            CrashReport.Write(log, failure);
            return false;
        }
        finally
        {
            // The close that follows is given its full time from here.
            signals.NoteProgress();
            SaveFailure = VarnholdGame.Close(stage);
        }
    }

    private static void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"Cannot open {address}: {SDL_GetError()}");
    }

    /// <summary>
    /// Builds the scene and takes its first frame on a thread of its own while this one opens the display, which takes about
    /// as long. The start-up's clock thus runs from the first frame while the renderer is still being made. What the scene
    /// logs meanwhile is held back until the heading, which names the renderer, has been written.
    /// </summary>
    private Stage StartStage(BackgroundWork cloudWork)
    {
        var heldLog = new HeldLog(log);
        var building = new Task<Stage>(() => TakeFirstFrame(BuildStage(heldLog, cloudWork)), TaskCreationOptions.LongRunning);
        building.Start();
        try
        {
            display.Open();
            WriteHeading();
        }
        catch
        {
            // The scene stops using the display before the display is disposed of.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            if (building.IsCompletedSuccessfully)
                building.Result.Dispose();
            throw;
        }
        finally
        {
            heldLog.Release();
        }

        var stage = building.GetAwaiter().GetResult();

        // Made on the other thread, so what this one awaits before the first frame would not come back to it.
        SynchronizationContext.SetSynchronizationContext(stage.MainThread);
        return stage;
    }

    private void WriteHeading()
    {
        log.WriteHeading($"{CrashReport.VersionAndSystem}; {display.DriverName}; {Screen.Width}x{Screen.Height}");
        if (options.Size is var (width, height))
            log.WriteHeading($"Asked for a window of {width}x{height}, given {window.Size.Width}x{window.Size.Height}");
    }

    /// <summary>A failure is kept for the loop, which reports it as any other, and closes the stage.</summary>
    private Stage TakeFirstFrame(Stage stage)
    {
        pacer = new FramePacer();
        try
        {
            stage.Tick(pacer.AwaitFrame(hurry: true));
        }
        catch (Exception failure)
        {
            firstFrameFailure = ExceptionDispatchInfo.Capture(failure);
        }

        return stage;
    }

    private Stage BuildStage(ILogSink heldLog, BackgroundWork cloudWork)
    {
        var host = new Host
        {
            Log = heldLog,
            Files = new DiskFileStore(options.DataFolder),
            Content = ContentFolder.Shipped,
            Calendar = TimeProvider.System,
            Seed = Random.Shared.Next(),
            Typeface = SkiaTypeface.Shipped,
            OpenLink = OpenLink,
            Display = display,
            IsDevelopment = options.IsDevelopment,
        };
        var settings = GameSettings.Load(host);
        return VarnholdGame.Start(host, settings, DesktopServices.Create(host, settings, cloudWork.Run));
    }

    private void Loop(Stage stage)
    {
        firstFrameFailure?.Throw();
        var pacer = this.pacer!;
        SetIcon(Art.Find(IconAddress)).Forget();
        window.Show();
        using var speaker = Speaker.Open(stage.Host.Audio);
        var tilt = new PointerTilt(stage.Host.Sensors);
        var events = new EventPump(window, display, stage, tilt);

        // The first frame was taken while the display opened, and is shown as the start-up's frames are.
        _ = IsHurried();
        display.Present(stage);
        while (!events.IsClosing && !signals.WasReceived && !X11Loss.HasHappened)
        {
            signals.NoteProgress();
            double elapsed = events.IsResting ? 0 : pacer.AwaitFrame(IsHurried());
            events.Pump();
            if (X11Loss.HasHappened)
                break;

            speaker?.IsOn = !events.IsResting;
            if (events.IsResting)
                continue;

            tilt.Report((float)elapsed);
            stage.Tick(elapsed);
            display.Present(stage);
            NoteFirstMenuFrame();
        }

        if (X11Loss.HasHappened)
            Log.Warning("The connection to the display is lost, so the game closes.");
    }

    private async Task SetIcon(Artwork artwork)
    {
        using var pixels = await Task.Run(() => GameWindow.PaintIcon(artwork));
        window.SetIcon(pixels);
    }

    private static bool IsAskingAge => UIMobileAgePopup.MeOrNull?.PopupContainerGo.IsActiveInScene == true;

    /// <summary>
    /// Whether frames are taken one after another, without waiting for the pace or the display's refresh. While the start-up
    /// runs behind its cover, each frame takes it one step further, and a refresh awaited in each of its dozen or so steps
    /// would hold the menu back. What moves on the cover moves too little from one such frame to the next for a tear to show;
    /// the age question is left to the usual pace.
    /// </summary>
    private bool IsHurried()
    {
        bool hurry = !hasShownMenu && !IsAskingAge && Time.UnscaledNow < LongestHurry;
        if (hurry != isHurrying)
        {
            if (hurry)
                display.IgnoreRefresh();
            else
                display.FollowRefresh();
            isHurrying = hurry;
        }

        return hurry;
    }

    private void NoteFirstMenuFrame()
    {
        if (hasShownMenu || !UIMainMenu.Me.IsVisible || ScreenFader.Me.fadeImage.Color.A >= 1)
            return;

        hasShownMenu = true;
        Log.Info(MenuShown);
    }
}
