using System.Diagnostics;

namespace Varnhold.Playtest;

/// <summary>The times of a job that is done once a frame.</summary>
internal sealed class Timings
{
    private readonly List<double> microseconds = [];

    /// <summary>The mean of the median second: it counts the frames with more to do, but not a spell of a busy machine.</summary>
    public double Typical => Figure.Median(microseconds.Chunk(HeadlessGame.FramesPerSecond).Select(Enumerable.Average));

    public void Time(Action job)
    {
        long start = Stopwatch.GetTimestamp();
        job();
        microseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }
}
