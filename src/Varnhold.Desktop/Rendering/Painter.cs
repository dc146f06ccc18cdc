/*
 * Paints artworks and glyphs into bitmaps. For a picture with a plan, the order matters: the
 * picture is drawn inside a border, its edge pixels are copied out into that border, and only then
 * is the silhouette made, so that it has a border too. Artworks go through the shared Drawings
 * cache, glyphs through the outlines of the shipped typeface.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Paints pictures into premultiplied RGBA pixels. Any thread may call it.</summary>
internal static class Painter
{
    /// <summary>
    /// Multiplying a byte by this repeats it in all four channels: 0x80 becomes 0x80808080.
    /// </summary>
    private const uint EveryChannel = 0x01010101;

    public static SKBitmap Paint(Picture picture, RasterPlan plan)
    {
        var bitmap = NewBitmap(plan.TotalWidth, plan.TotalHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(RasterPlan.Border, RasterPlan.Border);
            if (picture is Sprite sprite)
                DrawArtwork(canvas, sprite.Artwork, sprite.Palette, plan.Width, plan.Height);
            else
                DrawGlyph(canvas, (Glyph)picture, plan.Width, plan.Height);
        }

        // One uint is one pixel, so row y starts at y * TotalWidth.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        ExtrudeEdges(pixels, plan);
        if (plan.HasSilhouette)
            AddSilhouette(pixels, plan);
        return bitmap;
    }

    public static SKBitmap Paint(Artwork artwork, int width, int height)
    {
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        DrawArtwork(canvas, artwork, null, width, height);
        return bitmap;
    }

    /// <summary>Does the work that only the first picture needs, which takes far longer than any picture.</summary>
    public static void WarmUp()
    {
        // Has gradients, clipping, reuse, turning and translucency, so that the code for each has
        // run once before a real picture needs it.
        const string Sample = """
            <svg xmlns="http://www.w3.org/2000/svg" stroke="#000" stroke-width="1" stroke-linejoin="round">
              <defs>
                <linearGradient id="fade"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-opacity="0"/></linearGradient>
                <clipPath id="clip"><rect width="8" height="8" rx="2"/></clipPath>
                <path id="part" d="M0 0q4 0 4 4c1 1 2 2 2 3a2 2 0 0 1-2 1z"/>
              </defs>
              <symbol id="sample" viewBox="0 0 8 8">
                <g clip-path="url(#clip)" opacity=".5"><use href="#part" transform="rotate(9)" fill="url(#fade)"/></g>
                <circle r="2"/><ellipse rx="2" ry="1"/>
              </symbol>
            </svg>
            """;
        Paint(new ArtSheet(nameof(Sample), Sample)["sample"], 8, 8).Dispose();
    }

    private static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Empty);
        return bitmap;
    }

    private static void DrawArtwork(SKCanvas canvas, Artwork artwork, Palette? palette, int width, int height)
    {
        var drawing = Drawings.Of(artwork, palette);
        canvas.Scale(width / artwork.Bounds.Width, height / artwork.Bounds.Height);
        canvas.DrawPicture(drawing);
    }

    private static void DrawGlyph(SKCanvas canvas, Glyph glyph, int width, int height)
    {
        float unitsPerStep = glyph.Size / SkiaTypeface.Em;
        canvas.Scale(width / glyph.Bounds.Width, height / glyph.Bounds.Height);
        // Puts the glyph's left edge at x = 0 and its top at y = 0. Glyph bounds count upwards and
        // the canvas downwards: with a Max.Y of 8, the baseline lies 8 units below the top.
        canvas.Translate(-glyph.Bounds.Min.X, glyph.Bounds.Max.Y);
        canvas.Scale(unitsPerStep);

        using var outline = SkiaTypeface.Shipped.OutlineOf(glyph.Weight, glyph.Character);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(outline, paint);
        if (glyph.Spread <= 0)
            return;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Half of a stroke falls inside the outline, hence the doubling; the division undoes the
        // canvas scale. A Spread of 1.5 at 0.05 units per step gives 60 steps, which is 3 units
        // across and 1.5 outside.
        paint.StrokeWidth = 2 * glyph.Spread / unitsPerStep;
        canvas.DrawPath(outline, paint);
    }

    private static void ExtrudeEdges(Span<uint> pixels, RasterPlan plan)
    {
        int stride = plan.TotalWidth;
        for (int y = 1; y <= plan.Height; y++)
        {
            var row = pixels.Slice(y * stride, plan.CellWidth);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        // Whole rows are copied after the side columns are filled, which fills the corners as
        // well.
        pixels.Slice(stride, stride).CopyTo(pixels);
        pixels[^(2 * stride)..^stride].CopyTo(pixels[^stride..]);
    }

    private static void AddSilhouette(Span<uint> pixels, RasterPlan plan)
    {
        for (int start = 0; start < pixels.Length; start += plan.TotalWidth)
        {
            // The top byte is the alpha, so each copy is white, premultiplied by the picture's own
            // alpha. Copies land one cell to the right, where this loop does not read.
            for (int i = start; i < start + plan.CellWidth; i++)
                pixels[i + plan.CellWidth] = (pixels[i] >> 24) * EveryChannel;
        }
    }
}
