using System.Collections.Concurrent;

namespace Varnhold.Engine.Timing;

/// <summary>Brings awaited tasks, and calls from other threads, back to the game's thread at the start of a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly SynchronizationContext? previous = Current;

    /// <summary>Runs the action in the next frame. Any thread may call this.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    internal void Enter() => SetSynchronizationContext(this);

    internal void Leave() => SetSynchronizationContext(previous);

    internal void RunPosted()
    {
        // What these calls post in turn waits for the next frame.
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var call); due--)
            call.Callback(call.State);
    }
}
