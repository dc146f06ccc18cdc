namespace Varnhold.Engine.Timing;

/// <summary>What a routine yields to say when it resumes. Every wait takes at least a frame.</summary>
public readonly struct Wait
{
    // Sixty steps of a sixtieth add up to a hair under one second.
    private const double Tolerance = 1e-7;

    private readonly double until;
    private readonly bool unscaled;
    private readonly Routine? routine;

    private Wait(double until, bool unscaled, Routine? routine) =>
        (this.until, this.unscaled, this.routine) = (until, unscaled, routine);

    public static Wait Frame => default;

    internal bool IsOver => (unscaled ? Time.UnscaledNow : Time.Now) + Tolerance >= until && routine is not { IsRunning: true };

    public static Wait Seconds(double seconds) => new(Time.Now + seconds, unscaled: false, null);

    public static Wait RealSeconds(double seconds) => new(Time.UnscaledNow + seconds, unscaled: true, null);

    public static Wait For(Routine routine) => new(0, unscaled: false, routine);
}
