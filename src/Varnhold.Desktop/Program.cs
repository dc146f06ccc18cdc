/*
 * Runs the game from the command line and turns its outcome into an exit code. Main parses the
 * arguments and answers requests for help or the version itself; for all else Launch prepares the
 * process, takes the data folder and opens the window, and Play runs the game with a log. A
 * failure before the display is open is told by its message alone, while a later one is written to
 * the log, to which the player is then pointed.
 */
using Varnhold.Game;

namespace Varnhold.Desktop;

/// <summary>The program <c>varnhold</c>.</summary>
internal static class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int WrongUsage = 2;

    private static int Main(string[] arguments)
    {
        Options options;
        try
        {
            options = Options.Parse(arguments);
        }
        catch (FormatException wrong)
        {
            Console.Error.WriteLine($"varnhold: {wrong.Message} (see --help)");
            return WrongUsage;
        }

        if (!options.WantsHelp && !options.WantsVersion)
            return Launch(options);

        // Help wins when both are asked for.
        Console.WriteLine(options.WantsHelp ? Options.Usage : $"{VarnholdGame.Title} {VarnholdGame.Version}");
        return Success;
    }

    private static int Launch(Options options)
    {
        // Before any other thread has asked the C library for memory, and so been given a heap of its own.
        NativeHeap.KeepSmall();

        // Taken first, so that a request to stop at any moment gets the same close as one that comes during play.
        using var signals = new StopSignals();
        using var console = ConsoleStreams.NeverBlock();

        // These take about as long as opening the window, so they are done meanwhile.
        _ = Task.Run(Painter.WarmUp);
        // Nothing awaits these tasks, so a failure in one does not end the launch here.
        _ = Task.Run(static () => SkiaTypeface.Shipped);
        foreach (var warmUp in VarnholdGame.WarmUps(ContentFolder.Shipped))
            _ = Task.Run(warmUp);

        try
        {
            // Disposal runs in reverse, so the folder is let go only after the display and the
            // window are closed.
            using var folder = DataFolderLock.Take(options.DataFolder);
            using var window = GameWindow.Open(options.Size);
            using var display = SdlDisplay.Unopened(window);
            return Play(options, window, display, signals);
        }
        catch (IOException obstacle)
        {
            CrashReport.Tell(obstacle.Message, signals);
            return Failure;
        }
    }

    private static int Play(Options options, GameWindow window, SdlDisplay display, StopSignals signals)
    {
        using var log = new LogFile(options.DataFolder, Console.Out);
        // Catches what the try below cannot: exceptions that escape on other threads.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            CrashReport.Write(log, crash.ExceptionObject);
            CrashReport.PointTo(log, signals);
        };

        try
        {
            var game = new DesktopGame(options, log, window, display, signals);
            bool hasClosed = game.Run();
            // Looked at before hasClosed, because a game that closed in good order but lost
            // progress must still return Failure.
            if (game.SaveFailure is { } failure)
            {
                log.Write(LogLevel.Error, $"Closed without saving the latest progress: {failure}");
                string lost = $"The game could not save your latest progress: {failure}";
                CrashReport.Tell($"{lost}\nThe details are in {log.FilePath}", signals);
                return Failure;
            }

            if (hasClosed)
            {
                log.Write(LogLevel.Information, "Closed.");
                return Success;
            }
        }
        catch (IOException obstacle) when (!display.IsOpen)
        {
            CrashReport.Tell(obstacle.Message, signals);
            return Failure;
        }
        catch (Exception failure)
        {
            CrashReport.Write(log, failure);
        }

        // Reached after a crash was written above, and also when Run returned false without a save
        // failure.
        CrashReport.PointTo(log, signals);
        return Failure;
    }
}
