using System.Globalization;

namespace Varnhold.Engine.Assets;

/// <summary>One picture of a sheet, at no particular size.</summary>
public sealed class Artwork
{
    private readonly ArtSheet sheet;
    private readonly string markup;

    internal Artwork(ArtSheet sheet, string address, string markup, Rect bounds, Insets slice) =>
        (this.sheet, Address, this.markup, Bounds, Slice) = (sheet, address, markup, bounds, slice);

    public string Address { get; }

    /// <summary>In art units around the pivot, with y upwards.</summary>
    public Rect Bounds { get; }

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets Slice { get; }

    /// <summary>A standalone document whose viewport is the picture's bounds. Any thread may call this.</summary>
    public string ToSvg(Palette? palette = null)
    {
        var (size, top) = (Bounds.Size, -Bounds.Max.Y);
        string viewport = string.Create(
            CultureInfo.InvariantCulture,
            $"width=\"{size.X}\" height=\"{size.Y}\" viewBox=\"{Bounds.Min.X} {top} {size.X} {size.Y}\"");
        string svg = sheet.Compose(markup, viewport);
        return palette?.Apply(svg) ?? svg;
    }
}
