using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// A newcomer's way through world 1. It learns from the tutorial alone and evolves late, so it meets each level at a lower
/// rank than the casual player does. Whatever it meets, won or lost, has to pay at least for the cheapest upgrade.
/// </summary>
internal static class Newcomer
{
    private const string Heading = "newcomer  rank  battles  won    seconds            paid  cheapest upgrade  least cover";

    /// <summary>Far longer than it takes, so that a newcomer who stalls is seen to stall.</summary>
    private const double MostMinutes = 240;

    public static IEnumerable<string> Faults(int seed)
    {
        var campaign = new Campaign(seed) { IsNewcomer = true };
        var world = campaign.PlayWorld(MostMinutes);
        Console.WriteLine(Heading);
        foreach (var meeting in campaign.Pay.GroupBy(static paid => (paid.Battle.Level, paid.Battle.Rank)))
            Console.WriteLine(Row([.. meeting]));

        var last = world.Battles[^1];
        string progress = world.IsFinished ? "finished" : $"at level {last.Place} and rank {last.Rank}";
        Console.WriteLine($"A newcomer has world 1 {progress} after {world.Battles.Count} battles in {world.Minutes:F0} minutes.\n");
        return campaign.Pay.Where(static paid => paid.IsShort).Select(static paid =>
            $"Level {paid.Battle.Place} is {(paid.Battle.IsWon ? "won" : "lost")} at rank {paid.Battle.Rank} after "
            + $"{paid.Battle.Seconds:F0} s for {paid.Gathered} coins, less than '{paid.Upgrade}' at {paid.Price}.");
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
