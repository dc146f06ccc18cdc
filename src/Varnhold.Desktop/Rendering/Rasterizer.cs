/*
 * Paints pictures on background threads and hands them back for upload. A job enters through Add
 * or Hurry, is claimed in TakeNext, painted in Work, and leaves through TryTakeFinished, which
 * also gives back its share of pixelsAhead. The one monitor, gate, guards both queues and the
 * counter; workers short of work or room and callers in WaitFor all sleep on it, so wake-ups use
 * PulseAll.
 */
using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Desktop;

/// <summary>The threads that paint pictures: first what a frame needs now, then sprites, then glyphs.</summary>
internal sealed class Rasterizer : IDisposable
{
    private const int MostWorkers = 4;

    // Painting outruns uploading, and what has been painted holds its memory until it is uploaded.
    private const int MostPixelsAhead = 1 << 20;

    private readonly object gate = new();
    /// <summary>
    /// Tuples compare by urgency first and then by ticket, so jobs of equal urgency leave in the
    /// order they came.
    /// </summary>
    private readonly PriorityQueue<RasterJob, (Urgency Urgency, long Ticket)> waiting = new();
    private readonly Queue<RasterJob> finished = new();
    /// <summary>
    /// One fewer than the processors, within 1 to 4: 8 processors give 4 workers, 3 give 2, and 1
    /// still gives 1.
    /// </summary>
    private readonly Thread[] workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers)];
    private long nextTicket;
    private long pixelsAhead;
    private bool isDisposed;

    public Rasterizer()
    {
        for (int i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(Work) { Name = nameof(Rasterizer), IsBackground = true };
            workers[i].Start();
        }
    }

    private enum Urgency
    {
        Now,
        Sprite,
        Glyph,
    }

    /// <summary>Of the jobs that have been begun and not yet taken back.</summary>
    public long PixelsAhead => Volatile.Read(ref pixelsAhead);

    public void Add(RasterJob job) => Enqueue(job, job.Raster.Picture is Glyph ? Urgency.Glyph : Urgency.Sprite);

    /// <summary>Moves a job to the front. Its earlier place in the queue is skipped when its turn comes.</summary>
    public void Hurry(RasterJob job) => Enqueue(job, Urgency.Now);

    /// <summary>
    /// The job stays in the finished queue, and counts in pixelsAhead, until TryTakeFinished takes
    /// it too.
    /// </summary>
    public void WaitFor(RasterJob job)
    {
        lock (gate)
        {
            while (!job.IsFinished)
                Monitor.Wait(gate);
        }
    }

    public bool TryTakeFinished([NotNullWhen(true)] out RasterJob? job)
    {
        lock (gate)
        {
            if (!finished.TryDequeue(out job))
                return false;

            pixelsAhead -= job.Plan.TotalPixels;
            Monitor.PulseAll(gate);
            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Monitor.PulseAll(gate);
        }

        // Each worker first finishes the job in hand, so the queue can only be drained for good
        // after the joins.
        foreach (var worker in workers)
            worker.Join();
        while (TryTakeFinished(out var job))
            job.Pixels?.Dispose();
    }

    private void Enqueue(RasterJob job, Urgency urgency)
    {
        lock (gate)
        {
            waiting.Enqueue(job, (urgency, nextTicket++));
            Monitor.PulseAll(gate);
        }
    }

    private void Work()
    {
        while (TakeNext() is { } job)
        {
            job.Run();
            lock (gate)
            {
                job.IsFinished = true;
                finished.Enqueue(job);
                Monitor.PulseAll(gate);
            }
        }
    }

    private RasterJob? TakeNext()
    {
        lock (gate)
        {
            while (!isDisposed)
            {
                // The limit is tested before a job's own pixels are added, so the count can pass
                // 1,048,576. Jobs marked Now go through regardless, because a frame may be blocked
                // on them.
                if (!waiting.TryPeek(out _, out var next) || (pixelsAhead > MostPixelsAhead && next.Urgency != Urgency.Now))
                {
                    Monitor.Wait(gate);
                }
                else if (waiting.Dequeue() is { IsTaken: false } job)
                {
                    job.IsTaken = true;
                    pixelsAhead += job.Plan.TotalPixels;
                    return job;
                }
            }

            return null;
        }
    }
}
