namespace Varnhold.Playtest;

/// <summary>
/// The counts of a game taken at one point after each of a run of like battles. What a battle needs is there after the
/// first, and a battle that needed a few more objects than the last may leave a step; what goes on growing, battle after
/// battle, is kept by mistake. What is kept only by battles that end in one way grows after each of those.
/// </summary>
internal sealed class Growth
{
    /// <summary>Those that are named, of all that grew together.</summary>
    private const int Named = 3;

    private readonly List<(IReadOnlyDictionary<string, int> Census, int Ending)> censuses = [];

    public void Add(IReadOnlyDictionary<string, int> census, int ending) => censuses.Add((census, ending));

    public void Check()
    {
        var growing = censuses.SelectMany(static each => each.Census.Keys).Distinct()
            .Select(name => (Name: name, Counts: censuses.Select(each => each.Census.GetValueOrDefault(name)).ToArray()))
            .Where(each => GrowsSteadily(each.Counts) || GrowsWithAnEnding(each.Name))
            .OrderBy(static each => each.Counts[^1] - each.Counts[0]).ThenBy(static each => each.Name, StringComparer.Ordinal)
            .Take(Named).Select(static each => $"{each.Name} ({string.Join(", ", each.Counts)})").ToList();
        if (growing.Count > 0)
            throw new PlaytestException($"These grow with the battles, one count after each: {string.Join("; ", growing)}.");
    }

    /// <summary>Never less, and more after at least every other battle.</summary>
    private static bool GrowsSteadily(int[] counts)
    {
        var steps = Steps(counts);
        return steps.All(static step => step >= 0) && 2 * steps.Count(static step => step > 0) >= steps.Length;
    }

    /// <summary>More after every battle of one ending than after the one before it, from its second on.</summary>
    private bool GrowsWithAnEnding(string name) => censuses.GroupBy(static each => each.Ending)
        .Select(ending => Steps([.. ending.Select(each => each.Census.GetValueOrDefault(name))]))
        .Any(static steps => steps.Length >= 2 && steps.All(static step => step > 0));

    private static int[] Steps(int[] counts) => [.. counts.Zip(counts.Skip(1), static (before, after) => after - before)];
}
