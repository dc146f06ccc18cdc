namespace Varnhold.Engine.Timing;

/// <summary>The clocks. The scaled ones follow <see cref="Scale"/> and so stand still in a pause.</summary>
public static class Time
{
    /// <summary>A stall longer than this is played as slow motion, not as a jump.</summary>
    public const double MaxStep = 0.1;

    private const int DefaultFrameRate = 60;

    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static long Frame { get; private set; }

    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static DateTime LocalNow => Host.Current.Calendar.GetLocalNow().DateTime;

    public static DateTime UtcNow => Host.Current.Calendar.GetUtcNow().UtcDateTime;

    internal static void Advance(double elapsedSeconds)
    {
        double step = Math.Clamp(elapsedSeconds, 0, MaxStep);
        Frame++;
        UnscaledNow += step;
        Now += step * Scale;
        UnscaledDelta = (float)step;
        Delta = (float)(step * Scale);
    }

    internal static void Reset()
    {
        Now = UnscaledNow = Delta = UnscaledDelta = Frame = 0;
        Scale = 1;
        TargetFrameRate = DefaultFrameRate;
    }
}
