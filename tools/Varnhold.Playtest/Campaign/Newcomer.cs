using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// A newcomer's way through world 1. It learns from the tutorial alone and evolves late, so it meets each level at a lower
/// rank than the casual player does. Whatever it meets, won or lost, has to pay at least for the cheapest upgrade, and each
/// level has to fall to it by its fourth try, each loss before leaving the enemy hold well dented.
/// </summary>
internal static class Newcomer
{
    private const string Heading = "newcomer  rank  battles  won    seconds            paid  cheapest upgrade  least cover";

    private const string TriesHeading = "newcomer  tries         first win   rank: enemy hold left after each loss";

    /// <summary>Far longer than it takes, so that a newcomer who stalls is seen to stall.</summary>
    private const double MostMinutes = 240;

    /// <summary>A newcomer has lost a level three times at the rank below when it evolves, and then wins it at once.</summary>
    private const int MostTries = 4;

    /// <summary>A loss has to show the way forward: the enemy hold is left standing below this share of its health.</summary>
    private const float MostHoldLeftAfterLoss = 0.8f;

    public static IEnumerable<string> Faults(int seed)
    {
        var campaign = new Campaign(seed) { IsNewcomer = true };
        var world = campaign.PlayWorld(MostMinutes);
        Console.WriteLine(Heading);
        foreach (var meeting in campaign.Pay.GroupBy(static paid => (paid.Battle.Level, paid.Battle.Rank)))
            Console.WriteLine(Row([.. meeting]));

        var last = world.Battles[^1];
        string progress = world.IsFinished ? "finished" : $"at level {last.Place} and rank {last.Rank}";
        Console.WriteLine($"A newcomer has world 1 {progress} after {world.Battles.Count} battles in {world.Minutes:F0} minutes.");
        var meetings = FirstMeetings(world.Battles).ToList();
        Console.WriteLine(TriesHeading);
        foreach (var tries in meetings)
            Console.WriteLine(TriesRow(tries));
        Console.WriteLine();

        return campaign.Pay.Where(static paid => paid.IsShort).Select(static paid =>
            $"Level {paid.Battle.Place} is {(paid.Battle.IsWon ? "won" : "lost")} at rank {paid.Battle.Rank} after "
            + $"{paid.Battle.Seconds:F0} s for {paid.Gathered} coins, less than '{paid.Upgrade}' at {paid.Price}.")
            .Concat(meetings.SelectMany(TryFaults));
    }

    /// <summary>Each level's battles up to and with its first win, or all of them if it was never won.</summary>
    private static IEnumerable<IReadOnlyList<Battle>> FirstMeetings(IEnumerable<Battle> battles) => battles
        .GroupBy(static battle => battle.Level, static (_, tries) => tries.ToList())
        .Select(static tries => tries.Take(tries.FindIndex(static battle => battle.IsWon) is >= 0 and var won ? won + 1 : tries.Count)
            .ToList());

    private static IEnumerable<string> TryFaults(IReadOnlyList<Battle> tries)
    {
        var last = tries[^1];
        if (!last.IsWon)
            yield return $"Level {last.Place} is not won by a newcomer in {tries.Count} tries.";
        else if (tries.Count > MostTries)
            yield return $"Level {last.Place} takes a newcomer {tries.Count} tries to win, at rank {last.Rank}.";

        string[] whole = [.. tries.Where(static battle => !battle.IsWon && battle.EnemyHoldLeft >= MostHoldLeftAfterLoss)
            .Select(static battle => $"{battle.EnemyHoldLeft:P0} at rank {battle.Rank}")];
        if (whole.Length > 0)
            yield return $"Level {last.Place} is lost by a newcomer with the enemy hold at {string.Join(", ", whole)}.";
    }

    private static string TriesRow(IReadOnlyList<Battle> tries)
    {
        var last = tries[^1];
        string losses = string.Join(' ', tries.Where(static battle => !battle.IsWon)
            .Select(static battle => $"{battle.Rank}:{battle.EnemyHoldLeft,4:P0}"));
        return $"{last.Place,8}{tries.Count,7}{(last.IsWon ? $" won at rank {last.Rank}" : " not won"),18}   {losses}".TrimEnd();
    }

    private static string Row(IReadOnlyList<PaidBattle> meeting)
    {
        var battle = meeting[0].Battle;
        string seconds = Span(meeting.Select(static paid => paid.Battle.Seconds), static number => $"{number:F0}");
        string paid = Span(meeting.Select(static paid => paid.Paid.Middle), Utils.FormatNumber);
        string cheapest = Span(meeting.Select(static paid => paid.ShownPrice.Middle), Utils.FormatNumber);
        int won = meeting.Count(static paid => paid.Battle.IsWon);
        double cover = meeting.Min(static paid => paid.Cover);
        return $"{battle.Place,8}{battle.Rank,6}{meeting.Count,9}{won,5}{seconds,9} s{paid,16}{cheapest,18}{cover,12:0.0}x";
    }

    private static string Span(IEnumerable<double> numbers, Func<double, string> format)
    {
        var (least, most) = (numbers.Min(), numbers.Max());
        return least == most ? format(least) : $"{format(least)}-{format(most)}";
    }
}
