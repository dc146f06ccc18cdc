namespace Varnhold.Playtest;

/// <summary>Drawing a crowded battle in a window, and what a steady frame allocates on its whole way there.</summary>
internal static class DrawingBench
{
    private const int Crowd = 200;
    private const int Frames = 9 * HeadlessGame.FramesPerSecond;

    private static HeadlessOptions InWindow => Journeys.Veteran() with { Renders = true, IsOnScreen = true };

    public static IEnumerable<Figure> Measure() => [.. Drawing(), Allocation()];

    private static Figure[] Drawing()
    {
        using var game = HeadlessGame.Start(InWindow);
        var display = game.Display!;
        display.IgnoreRefresh();
        game.ReachBattleOf(Crowd);
        var (drawing, composing, floor) = (new Timings(), new Timings(), new Timings());
        for (int frame = 0; frame < Frames; frame++)
        {
            game.Step();
            drawing.Time(() => display.Present(game.Stage));
            composing.Time(() => display.Compose(game.Stage));
            floor.Time(display.Show);
        }

        return
        [
            new($"drawing {Crowd} units ({display.DriverName})", drawing.Typical, "µs") { Floor = floor.Typical, Target = 1.5 },
            new("  of which making the quads", composing.Typical, "µs"),
        ];
    }

    private static Figure Allocation()
    {
        using var game = HeadlessGame.Start(InWindow);
        var display = game.Display!;
        display.IgnoreRefresh();
        var allocations = SteadyFrames.Allocations(game, () => display.Present(game.Stage));
        return new Figure($"most allocated in {allocations.Count} steady frames", allocations.Max(), "B") { Target = 0 };
    }
}
