namespace Varnhold.Engine.Graphics;

/// <summary>Whose units a picture is measured in, which decides how many pixels it needs.</summary>
public enum PictureSpace
{
    World,
    Canvas,
}

/// <summary>Something that the display can rasterise: a <see cref="Sprite"/> or a <see cref="Glyph"/>.</summary>
public abstract class Picture(Rect bounds, PictureSpace space)
{
    /// <summary>Around the pivot, in the units of <see cref="Space"/>.</summary>
    public Rect Bounds { get; } = bounds;

    public PictureSpace Space { get; } = space;

    /// <summary>The display keeps its texture here, which spares it a lookup for every quad.</summary>
    public object? DisplayData { get; set; }
}
