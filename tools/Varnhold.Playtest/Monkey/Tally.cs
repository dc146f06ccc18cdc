/*
 * Adds up named counts and prints them on one line. Milestones are found by searching the log for
 * fixed phrases, so rewording a log message silently turns its count to zero. Counts accumulate,
 * so pass each log to AddMilestones once.
 */
namespace Varnhold.Playtest;

/// <summary>Counts what a run came across, which shows whether the monkey still gets deep into the game.</summary>
internal sealed class Tally
{
    private static readonly (string What, string Message)[] Milestones =
    [
        ("start-ups", "to Init\n"),
        ("battles", "to Battle\n"),
        ("battles decided", "to BattleOver\n"),
        ("units sent", "Spawning player unit"),
        ("journeys to a new world", "to TravelToNextWorld"),
        ("advertisements skipped", "No reward."),
        ("failed loads", "addressable asset"),
    ];

    private readonly OrderedDictionary<string, long> counts = new() { ["frames"] = 0 };

    public void Add(string what, long count = 1) => counts[what] = counts.GetValueOrDefault(what) + count;

    public void AddMilestones(IEnumerable<string> log)
    {
        // The closing newline lets the last entry match too, while "to Battle\n" still passes over
        // "to BattleOver".
        string text = string.Join('\n', log) + '\n';
        foreach (var (what, message) in Milestones)
            Add(what, text.AsSpan().Count(message));
    }

    public override string ToString() => string.Join(", ", counts.Select(static count => $"{count.Value} {count.Key}"));
}
