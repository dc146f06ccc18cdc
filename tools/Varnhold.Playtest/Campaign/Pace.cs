namespace Varnhold.Playtest;

/// <summary>The bands in which the tables have to keep a casual player. Each check names what falls outside.</summary>
internal static class Pace
{
    public const double MostWorldMinutes = 120;

    private const double FewestWorldMinutes = 40;

    /// <summary>
    /// World 1 is learnt rather than ground: a newcomer, who evolves only after three losses, has to win each of its levels
    /// by the fourth try, so the casual player, who evolves at once, meets each level at the rank that wins it at the first.
    /// </summary>
    private const double FewestFirstWorldMinutes = 30;
    private const int MostBattlesForFirstLevel = 2;
    private const int EarlyLevels = 2;
    private const double ShortestEarlyBattleSeconds = 40;
    private const int FewestUsualBattles = 2;

    /// <summary>
    /// The casual player meets each level of world 1 at its own rank after the replays that a newcomer plays before its
    /// fourth try, which has to win: so one battle at that rank is usual there.
    /// </summary>
    private const int FewestUsualFirstWorldBattles = 1;
    private const int MostUsualBattles = 10;
    private const int MostUnusualLevels = 4;
    private const int MostBattles = 15;
    private const double ShortestMedianSeconds = 40;
    private const double LongestMedianSeconds = 180;

    /// <summary>
    /// That one battle of a level of world 1 is the one that the level is won in, against a hold that three losses of the
    /// rank below have to take a good part of; it may last four minutes.
    /// </summary>
    private const double LongestFirstWorldMedianSeconds = 240;
    private const double LongestRoutSeconds = 75;

    public static IEnumerable<string> Faults(IReadOnlyList<WorldReport> worlds)
    {
        var levels = worlds.SelectMany(static world => world.Levels).ToList();
        return worlds.SelectMany(WorldFaults).Concat(levels.SelectMany(LevelFaults)).Concat(SpreadFaults(levels))
            .Concat(EarlyBattleFaults(worlds[0]));
    }

    /// <summary>
    /// A new player, won or lost, should have had time to see what each of the first battles is about. Only a level
    /// that the player outranks may fall at once.
    /// </summary>
    private static IEnumerable<string> EarlyBattleFaults(WorldReport first) => first.Battles
        .Where(static battle => battle.Level <= EarlyLevels && battle.Rank <= battle.Level)
        .Where(static battle => battle.Seconds < ShortestEarlyBattleSeconds)
        .Select(static battle => $"Level {battle.Place} is {(battle.IsWon ? "won" : "lost")} at rank {battle.Rank} "
            + $"after {battle.Seconds:F0} s.");

    private static IEnumerable<string> WorldFaults(WorldReport world)
    {
        if (!world.IsFinished)
            yield return $"World {world.World} is not finished after {world.Minutes:F0} minutes.";
        else if (world.Minutes < FewestMinutes(world.World) || world.Minutes > MostWorldMinutes)
            yield return $"World {world.World} takes {world.Minutes:F0} minutes.";

        foreach (var battle in world.Battles.Where(static battle => battle.IsRout))
        {
            if (!battle.IsWon || battle.Seconds >= LongestRoutSeconds)
            {
                yield return $"Level {battle.Place} is {(battle.IsWon ? "won" : "lost")} at rank {battle.Rank} "
                    + $"after {battle.Seconds:F0} s.";
            }
        }
    }

    private static int FewestBattles(int world) => world == 1 ? FewestUsualFirstWorldBattles : FewestUsualBattles;

    private static double FewestMinutes(int world) => world == 1 ? FewestFirstWorldMinutes : FewestWorldMinutes;

    private static double LongestMedian(int world) => world == 1 ? LongestFirstWorldMedianSeconds : LongestMedianSeconds;

    private static IEnumerable<string> LevelFaults(IReadOnlyList<Battle> battles)
    {
        var last = battles[^1];
        bool isFirstLevel = last is { World: 1, Level: 1 };
        if (battles.Count > (isFirstLevel ? MostBattlesForFirstLevel : MostBattles))
            yield return $"Level {last.Place} takes {battles.Count} battles.";
        if (isFirstLevel && !last.IsWon)
            yield return $"Level {last.Place} is left without a win.";
        if (WorldReport.MedianSeconds(battles) is var median && (median < ShortestMedianSeconds || median > LongestMedian(last.World)))
            yield return $"The median battle of level {last.Place} lasts {median:F1} s.";
    }

    private static IEnumerable<string> SpreadFaults(IEnumerable<IReadOnlyList<Battle>> levels)
    {
        string[] unusual = [.. levels
            .Where(static battles => battles.Count < FewestBattles(battles[0].World) || battles.Count > MostUsualBattles)
            .Select(static battles => battles[0].Place)];
        if (unusual.Length > MostUnusualLevels)
            yield return $"Levels {string.Join(", ", unusual)} do not take {FewestUsualBattles} to {MostUsualBattles} battles.";
    }
}
