/*
 * Turns a world's battles into a table row per level and a closing line of totals. Levels groups
 * the battles fought at the level's own rank; Row takes such a group and goes back to Battles for
 * replays at a higher rank. Battles at a lower rank show only in the closing count.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>The battles of one world, and the game time that it took with its menus.</summary>
internal sealed record WorldReport(int World, IReadOnlyList<Battle> Battles, double Minutes, bool IsFinished)
{
    /// <summary>
    /// The columns end where the field widths in Row end, so change both together.
    /// </summary>
    public const string Heading = "level  battles  median   food rate    coins  replays  longest rout";

    /// <summary>Each level's battles at the player's own rank.</summary>
    public IEnumerable<IReadOnlyList<Battle>> Levels => Battles
        .Where(static battle => battle.Rank == battle.Level)
        .GroupBy(static battle => battle.Level, static (_, battles) => battles.ToList());

    public static double MedianSeconds(IReadOnlyList<Battle> battles)
    {
        double[] sorted = [.. battles.Select(static battle => battle.Seconds).Order()];
        // Five battles give index 2 twice, four give 1 and 2, whose mean is taken; an empty list
        // throws.
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    public override string ToString() => string.Join('\n', Levels.Select(Row).Append(
        $"World {World}{(IsFinished ? "" : ", unfinished")}: {Battles.Count} battles in {Minutes:F0} minutes\n"));

    private string Row(IReadOnlyList<Battle> battles)
    {
        var (first, last) = (battles[0], battles[^1]);
        string coins = Utils.FormatNumber(battles.Sum(static battle => battle.Coins));
        string row = $"{first.Place,5}{battles.Count,9}{MedianSeconds(battles),6:F0} s"
            + $"{first.FoodRate,7:F2}-{last.FoodRate:F2}{coins,9}";

        var replays = Battles.Where(battle => battle.Level == first.Level && battle.Rank > battle.Level).ToList();
        // The nullable cast makes Max return null instead of throwing when no replay was a rout,
        // which leaves blanks for TrimEnd.
        double? longestRout = replays.Where(static battle => battle.IsRout).Max(static battle => (double?)battle.Seconds);
        return $"{row}{replays.Count,9}{longestRout,14:0 s}".TrimEnd();
    }
}
