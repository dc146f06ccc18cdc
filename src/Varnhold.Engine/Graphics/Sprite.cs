namespace Varnhold.Engine.Graphics;

/// <summary>An artwork at a size and in a palette. <see cref="Art"/> hands them out.</summary>
public sealed class Sprite : Picture
{
    internal Sprite(Artwork artwork, PictureSpace space, float scale, float resolution, Palette? palette)
        : base(artwork.Bounds.Scaled(scale), space)
    {
        Artwork = artwork;
        Slice = artwork.Slice.Scaled(scale);
        Resolution = resolution;
        Palette = palette;
    }

    public Artwork Artwork { get; }

    public Palette? Palette { get; }

    public Insets Slice { get; }

    /// <summary>The share of the screen's pixel density at which it is rasterised.</summary>
    public float Resolution { get; }

    /// <summary>Drawn over this sprite without the tint, so that a tinted button keeps its outline and its gloss.</summary>
    public Sprite? Trim { get; set; }
}
