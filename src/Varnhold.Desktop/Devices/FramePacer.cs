namespace Varnhold.Desktop;

/// <summary>Holds the loop to the game's frame rate where the display's refresh does not.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    // Aiming a hair fast leaves the pace to a display whose refresh is about the frame rate.
    private const double Haste = 0.995;

    // A frame that took about its share is counted as exactly that, so that the timer's jitter does not show as judder.
    private const double JitterShare = 0.1;

    // The start-up takes one step in each of about so many frames, and sleeping between them would only delay the menu.
    private const int UnpacedFrames = 12;

    private double lastStart = Now;
    private double due;

    private static double Now => SDL_GetTicksNS() / NanosecondsPerSecond;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    public double AwaitFrame()
    {
        double period = 1.0 / Math.Max(1, Time.TargetFrameRate);
        due = Time.Frame < UnpacedFrames ? Now : Math.Max(due + (period * Haste), Now);
        if (due - Now is > 0 and var wait)
            SDL_DelayNS((ulong)(wait * NanosecondsPerSecond));

        double now = Now;
        double elapsed = now - lastStart;
        lastStart = now;
        return Math.Abs(elapsed - period) < period * JitterShare ? period : elapsed;
    }
}
