namespace Varnhold.Engine.Timing;

/// <summary>Work that resumes frame by frame until it ends, is stopped, or its owner's object is deactivated.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private long lastStepFrame;
    private bool isStepping;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    internal bool IsDue => IsRunning && lastStepFrame < Time.Frame && steps.Current.IsOver;

    /// <summary>Ends the routine. It may be called from within the routine, and on one that has ended.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (!isStepping)
            steps.Dispose();
    }

    internal void Step()
    {
        lastStepFrame = Time.Frame;
        isStepping = true;
        bool goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        isStepping = false;
        if (!goesOn || !IsRunning)
            Stop();
    }
}
