namespace Varnhold.Engine.Timing;

/// <summary>Resumes the waiting routines once a frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void Resume()
    {
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue)
                routines[i].Step();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
