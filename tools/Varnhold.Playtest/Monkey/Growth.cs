namespace Varnhold.Playtest;

/// <summary>
/// The counts of a game taken at one point after each of a run of like battles. What a battle needs is there after the
/// first, and a battle that needed a few more objects than the last may leave a step; what goes on growing, battle after
/// battle, is kept by mistake.
/// </summary>
internal sealed class Growth
{
    /// <summary>Those that are named, of all that grew together.</summary>
    private const int Named = 3;

    private readonly List<IReadOnlyDictionary<string, int>> censuses = [];

    public void Add(IReadOnlyDictionary<string, int> census) => censuses.Add(census);

    public void Check()
    {
        var growing = censuses.SelectMany(static census => census.Keys).Distinct()
            .Select(name => (Name: name, Counts: censuses.Select(census => census.GetValueOrDefault(name)).ToArray()))
            .Where(static each => GrowsSteadily(each.Counts))
            .OrderBy(static each => each.Counts[^1] - each.Counts[0]).ThenBy(static each => each.Name, StringComparer.Ordinal)
            .Take(Named).Select(static each => $"{each.Name} ({string.Join(", ", each.Counts)})").ToList();
        if (growing.Count > 0)
            throw new PlaytestException($"These grow with the battles, one count after each: {string.Join("; ", growing)}.");
    }

    /// <summary>Never less, and more after at least every other battle.</summary>
    private static bool GrowsSteadily(int[] counts)
    {
        var steps = counts.Zip(counts.Skip(1), static (before, after) => after - before).ToArray();
        return steps.All(static step => step >= 0) && 2 * steps.Count(static step => step > 0) >= steps.Length;
    }
}
