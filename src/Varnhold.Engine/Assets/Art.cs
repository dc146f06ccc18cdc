namespace Varnhold.Engine.Assets;

/// <summary>
/// Hands out sprites by address (<c>path/sheet#id</c>). Asking for one has the display rasterise it in the background, so
/// building an object ahead of time is all it takes to have its art ready.
/// </summary>
public static class Art
{
    public const float UnitsPerWorldUnit = 100;

    private static readonly Dictionary<(string, PictureSpace, float, float, Palette?), Sprite> Sprites = [];

    static Art() => Stage.TornDown += Sprites.Clear;

    public static Artwork Find(string address) =>
        address.Split('#') is [var sheet, var id]
            ? Host.Current.Content.GetSheet(sheet)[id]
            : throw new FormatException($"'{address}' is not the address of a picture.");

    /// <summary>A sprite for the battlefield. A smooth gradient needs only a fraction of the full resolution.</summary>
    public static Sprite World(string address, Palette? palette = null, float resolution = 1) =>
        Get(address, PictureSpace.World, 1 / UnitsPerWorldUnit, resolution, palette);

    /// <summary>A sprite for the interface, at <paramref name="scale"/> canvas units to the art unit.</summary>
    public static Sprite Canvas(string address, float scale = 1, Palette? palette = null) =>
        Get(address, PictureSpace.Canvas, scale, 1, palette);

    /// <summary>A sprite for the interface whose longer side is <paramref name="size"/> canvas units.</summary>
    public static Sprite Fitted(string address, float size)
    {
        var natural = Find(address).Bounds.Size;
        return Canvas(address, size / Math.Max(natural.X, natural.Y));
    }

    private static Sprite Get(string address, PictureSpace space, float scale, float resolution, Palette? palette)
    {
        var key = (address, space, scale, resolution, palette);
        if (!Sprites.TryGetValue(key, out var sprite))
            Sprites[key] = sprite = new Sprite(Find(address), space, scale, resolution, palette);

        Host.Current.Display?.Prepare(sprite);
        return sprite;
    }
}
