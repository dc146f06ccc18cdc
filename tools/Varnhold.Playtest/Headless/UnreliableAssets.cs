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

    /// <summary>Raised as a load begins, with the address and the frames that it will take.</summary>
    public event Action<string, int>? Loading;

    /// <summary>Raised as a load is refused, with the address and the failure thrown, if one is.</summary>
    public event Action<string, Exception?>? Refused;

    public Template? FindTemplate(string address) => Admits(address) ? assets.FindTemplate(address) : null;

    public string? FindText(string address) =>
        Admits(address) ? Texts.GetValueOrDefault(address) ?? assets.FindText(address) : null;

    public int FramesToLoad(string address)
    {
        int frames = Slow.Keys.FirstOrDefault(address.StartsWith) is { } slow ? Slow[slow] : assets.FramesToLoad(address);
        Loading?.Invoke(address, frames);
        return frames;
    }

    private bool Admits(string address)
    {
        if (Throwing.Any(address.StartsWith))
        {
            var failure = new IOException($"{address} cannot be loaded.");
            Refused?.Invoke(address, failure);
            throw failure;
        }

        if (!Missing.Any(address.StartsWith))
            return true;

        Refused?.Invoke(address, null);
        return false;
    }
}
