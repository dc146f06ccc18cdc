namespace Varnhold.Desktop;

/// <summary>Holds the loop to the game's frame rate where the display's refresh does not.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    // Aiming a hair fast leaves the pace to a display whose refresh is about the frame rate.
    private const double Haste = 0.995;

    // A frame that took about its share is counted as exactly that, so that the timer's jitter does not show as judder.
    private const double JitterShare = 0.1;

    // A start-up step rarely takes less; a start-up held up by a slow sign-in then spins no faster than this.
    private const double ShortestHurriedFrame = 0.004;

    private double lastStart = Now;
    private double due;

    private static double Now => SDL_GetTicksNS() / NanosecondsPerSecond;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    /// <param name="hurry">
    /// Begins the frame as soon as the shortest one allows, as when each frame only takes the start-up a step further.
    /// </param>
    public double AwaitFrame(bool hurry)
    {
        double period = 1.0 / Math.Max(1, Time.TargetFrameRate);
        due = Math.Max(hurry ? lastStart + ShortestHurriedFrame : due + (period * Haste), Now);
        if (due - Now is > 0 and var wait)
            SDL_DelayNS((ulong)(wait * NanosecondsPerSecond));

        double now = Now;
        double elapsed = now - lastStart;
        lastStart = now;
        return Math.Abs(elapsed - period) < period * JitterShare ? period : elapsed;
    }
}
