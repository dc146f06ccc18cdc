using System.Diagnostics;

namespace Varnhold.Playtest;

/// <summary>One whole update of a battle, from the march into the thick of the fight, without drawing.</summary>
internal static class UpdateBench
{
    private const int JudgedUnits = 200;
    private const int Frames = 15 * HeadlessGame.FramesPerSecond;

    // The runtime optimises code in the background, once it has run for a while.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static IEnumerable<Figure> Measure()
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
            Fight(JudgedUnits);
        return [Fight(50), Fight(JudgedUnits) with { Target = 3 }, Fight(1000)];
    }

    private static Figure Fight(int units)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachBattleOf(units);
        var fighters = Armies.All.Where(static unit => !unit.IsBase).ToArray();
        var searches = new PlainSearches(units);
        var (update, floor) = (new Timings(), new Timings());
        for (int frame = 0; frame < Frames; frame++)
        {
            update.Time(() => game.Step());
            searches.Place(fighters);
            floor.Time(searches.Run);
        }

        return new Figure($"update of a battle with {units} units", update.Typical, "µs") { Floor = floor.Typical };
    }
}
