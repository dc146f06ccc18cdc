using System.Diagnostics;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>One whole update of a battle, without drawing: of armies that cannot fall, and of a real battle's mix.</summary>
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
        return [Fight(50), Fight(JudgedUnits) with { Target = 3 }, Fight(1000), .. RealBattle(JudgedUnits)];
    }

    private static Figure Fight(int units)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachBattleOf(units);
        var searches = new PlainSearches(units);
        var (update, floor) = (new Timings(), new Timings());
        for (int frame = 0; frame < Frames; frame++)
        {
            update.Time(() => game.Step());
            searches.Place(UnitManager.Me.PlayerUnits, UnitManager.Me.EnemyUnits);
            floor.Time(searches.Run);
        }

        return new Figure($"update of {units} units that cannot fall", update.Typical, "µs") { Floor = floor.Typical };
    }

    /// <summary>The waves come, and both sides are kept at strength: units fall, drop coins and are replaced, arrows fly.</summary>
    private static Figure[] RealBattle(int units)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        var battle = RealBattles.Start(game, units);
        var searches = new PlainSearches(2 * units);
        var (update, floor) = (new Timings(), new Timings());
        for (int frame = 0; frame < Frames; frame++)
        {
            battle.Step(update);
            searches.Place(UnitManager.Me.PlayerUnits, UnitManager.Me.EnemyUnits);
            floor.Time(searches.Run);
        }

        double seconds = (double)Frames / HeadlessGame.FramesPerSecond;
        return
        [
            new($"update of a real battle of {units} units", update.Typical, "µs") { Floor = floor.Typical, Target = 2 },
            new("  of which fell each second", battle.Fallen / seconds, ""),
            new("  coins gathered each second", battle.Coins / seconds, ""),
        ];
    }
}
