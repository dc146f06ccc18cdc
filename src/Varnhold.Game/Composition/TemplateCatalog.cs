namespace Varnhold.Game.Composition;

/// <summary>Finds a template by its address: the first segment names its family, the rest which one of the family it is.</summary>
public sealed class TemplateCatalog : IAssetSource
{
    public Template? FindTemplate(string address) => address.Split('/') switch
    {
        ["Cards", var id] => CardTileLayout.Find(id),
        _ => null,
    };

    public string? FindText(string address) => Host.Current.Content.ReadText(address);
}
