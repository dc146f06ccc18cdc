using System.Runtime.InteropServices;
using Varnhold.Game;

namespace Varnhold.Desktop;

/// <summary>Tells the player that the game cannot go on.</summary>
internal static class CrashReport
{
    // The standard error may be the same pipe as the standard output, which nobody may be reading.
    private static readonly ConsoleEcho Errors = new(Console.Error);

    public static string VersionAndSystem =>
        $"{VarnholdGame.Title} {VarnholdGame.Version} on {RuntimeInformation.OSDescription} "
        + $"({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.FrameworkDescription})";

    public static void Write(ILogSink log, object failure) =>
        log.Write(LogLevel.Error, $"Unhandled failure in {VersionAndSystem}: {failure}");

    public static void PointTo(LogFile log, StopSignals signals) =>
        Tell($"Something went wrong and the game has to close. The details are in {log.FilePath}", signals);

    /// <summary>
    /// Tells of a failure that ends the game. Nothing is left to save by then, so from here a request to stop ends the process
    /// at once, and one that came before, during a start-up that then failed, is not kept waiting for a click.
    /// </summary>
    public static void Tell(string message, StopSignals signals)
    {
        signals.Dispose();
        if (signals.WasReceived)
            Say(message);
        else
            Tell(message);
    }

    /// <summary>Says it on the standard error and, where there is a display, in a box.</summary>
    public static unsafe void Tell(string message)
    {
        Say(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, VarnholdGame.Title, message, null);
    }

    private static void Say(string message)
    {
        Errors.Offer($"varnhold: {message}");
        Errors.Drain(ConsoleEcho.LastLinesTime);
    }
}
