/*
 * Times how a crowded battle is drawn in a real window, and counts what steady frames allocate.
 * Drawing interleaves the game's drawing with RawQuads on the same renderer, which gives the
 * floor. Allocation then plays a second game of its own.
 */
namespace Varnhold.Playtest;

/// <summary>Drawing a crowded battle in a window, and what a steady frame allocates on its whole way there.</summary>
internal static class DrawingBench
{
    private const int Crowd = 200;
    private const int Frames = 9 * HeadlessGame.FramesPerSecond;

    private static HeadlessOptions InWindow => Journeys.Veteran() with { Renders = true, IsOnScreen = true };

    /// <summary>
    /// Both run at once and in this order, so the first game is disposed before the second opens
    /// its window.
    /// </summary>
    public static IEnumerable<Figure> Measure() => [.. Drawing(), Allocation()];

    private static Figure[] Drawing()
    {
        using var game = HeadlessGame.Start(InWindow);
        var display = game.Display!;
        display.IgnoreRefresh();
        game.ReachBattleOf(Crowd);
        // Declared after the game, so its texture is destroyed before the game and its renderer
        // go.
        using var floor = new RawQuads(display);
        var (drawing, composing, bare) = (new Timings(), new Timings(), new Timings());
        List<double> overdraw = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            game.Step();
            drawing.Time(() => display.Present(game.Stage));
            overdraw.Add(display.Overdraw);
            // A second, separate pass over the same stage, not a slice of the time taken above.
            composing.Time(() => display.Compose(game.Stage));
            bare.Time(floor.Show);
        }

        return
        [
            new($"drawing {Crowd} units ({display.DriverName})", drawing.Typical, "µs") { Floor = bare.Typical, Target = 3.5 },
            new("  of which making the quads", composing.Typical, "µs"),
            new($"  the floor: {RawQuads.Layers} windows of translucent tiles", bare.Typical, "µs"),
            new("windows' worth of quads drawn in a frame", Figure.Median(overdraw), "") { Target = 8 },
        ];
    }

    private static Figure Allocation()
    {
        using var game = HeadlessGame.Start(InWindow);
        var display = game.Display!;
        display.IgnoreRefresh();
        var allocations = SteadyFrames.Allocations(game, () => display.Present(game.Stage));
        // Takes the maximum, not the median, so a single allocating frame misses the target of 0
        // bytes.
        return new Figure($"most allocated in {allocations.Count} steady frames", allocations.Max(), "B") { Target = 0 };
    }
}
