namespace Varnhold.Engine.Assets;

/// <summary>Finds the game's assets by address. An unknown address gives null.</summary>
public interface IAssetSource
{
    Template? FindTemplate(string address);

    string? FindText(string address);

    /// <summary>How many frames a load of the address takes.</summary>
    int FramesToLoad(string address) => 1;
}
