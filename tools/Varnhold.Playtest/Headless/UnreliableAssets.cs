namespace Varnhold.Playtest;

/// <summary>The game's assets with faults. Addresses are matched by their beginning, so "Units/" stands for every unit.</summary>
public sealed class UnreliableAssets(IAssetSource assets) : IAssetSource
{
    /// <summary>The frames that a load takes.</summary>
    public Dictionary<string, int> Slow { get; } = [];

    public HashSet<string> Missing { get; } = [];

    public HashSet<string> Throwing { get; } = [];

    /// <summary>Texts that replace the shipped ones, by their whole address.</summary>
    public Dictionary<string, string> Texts { get; } = [];

    public Template? FindTemplate(string address) => Admits(address) ? assets.FindTemplate(address) : null;

    public string? FindText(string address) =>
        Admits(address) ? Texts.GetValueOrDefault(address) ?? assets.FindText(address) : null;

    public int FramesToLoad(string address) =>
        Slow.Keys.FirstOrDefault(address.StartsWith) is { } slow ? Slow[slow] : assets.FramesToLoad(address);

    private bool Admits(string address) =>
        Throwing.Any(address.StartsWith)
            ? throw new IOException($"{address} cannot be loaded.")
            : !Missing.Any(address.StartsWith);
}
