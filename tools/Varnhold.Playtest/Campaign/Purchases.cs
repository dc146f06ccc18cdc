namespace Varnhold.Playtest;

/// <summary>
/// Every kind of purchase that the game offers, by the control that makes it, and which of them a campaign has made and
/// checked. A price that is never paid is never seen to be wrong.
/// </summary>
internal sealed class Purchases
{
    /// <summary>Evolving with coins, and the food and the doubled coins that an advertisement buys, among them.</summary>
    public static readonly string[] Kinds =
    [
        "Spawn A", "Spawn B", "Spawn C", "Upgrade food", "Upgrade base health", "Unit B/Unlock", "Unit C/Unlock", "Evolve",
        "Food for an ad", "Double coins", "Buy 1 card", "Buy 10 cards", "Upgrade card",
    ];

    /// <summary>Where each kind was first bought.</summary>
    private readonly Dictionary<string, string> made = [];

    public bool HasMade(string kind) => made.ContainsKey(kind);

    /// <summary>Notes a purchase whose price, payment and result have been checked.</summary>
    public void Note(string kind, string place) => made.TryAdd(kind, place);

    /// <summary>Where the player first bought what it otherwise never would.</summary>
    public override string ToString() =>
        $"{made.Count} of {Kinds.Length} kinds of purchase made; evolved with coins: {made.GetValueOrDefault("Evolve", "never")}.";

    public IEnumerable<string> Faults() => Kinds.Where(kind => !made.ContainsKey(kind))
        .Select(static kind => $"No '{kind}' was bought in the whole campaign, so what it takes was never checked.");
}
