/*
 * Splits an address at its slashes and matches the segments, by their number and exact case, to a
 * family of templates. Families that belong to a world go through OfWorld, which finds the world's
 * art before it asks the family's own finder. An address that fits no pattern gives null.
 */
namespace Varnhold.Game.Composition;

/// <summary>Finds a template by its address: the first segment names its family, and the rest its place in that.</summary>
public sealed class TemplateCatalog : IAssetSource
{
    public Template? FindTemplate(string address) => address.Split('/') switch
    {
        ["Cards", var id] => CardTileLayout.Find(id),
        ["Units", var world, var name] => OfWorld(world, name, UnitTemplates.Unit),
        ["Holds", var world, var rank] => OfWorld(world, rank, UnitTemplates.Hold),
        ["Portraits", var world, var name] => OfWorld(world, name, PortraitTemplates.Find),
        ["Levels", var world, var number] => OfWorld(world, number, LevelTemplates.Find),
        ["Projectile", var world, var name] => OfWorld(world, name, ItemTemplates.Projectile),
        ["Projectile", "Arrow"] => ItemTemplates.Arrow,
        ["Items", "Coin"] => ItemTemplates.Coin,
        ["Vfx", var name] => EffectTemplates.Find(name),
        _ => null,
    };

    public string? FindText(string address) => Host.Current.Content.ReadText(address);

    /// <summary>
    /// An unknown world ends in null without find being called.
    /// </summary>
    private static Template? OfWorld(string world, string name, Func<WorldArt, string, Template?> find) =>
        WorldArt.Find(world) is { } art ? find(art, name) : null;
}
