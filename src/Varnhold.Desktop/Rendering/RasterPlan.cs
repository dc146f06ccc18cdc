namespace Varnhold.Desktop;

/// <summary>How a picture is laid out in pixels: within a border, and a small sprite beside its white silhouette.</summary>
/// <param name="Width">Of the picture alone.</param>
/// <param name="Height">Of the picture alone.</param>
/// <param name="HasSilhouette">A flash then comes from the same texture as its sprite, and so breaks no batch.</param>
internal readonly record struct RasterPlan(int Width, int Height, bool HasSilhouette)
{
    /// <summary>The picture's edge is repeated this far, so that filtering never reaches a neighbour and tiles join.</summary>
    public const int Border = 1;

    private const int LongestSide = 4096 - (2 * Border);

    // In canvas units. Figures flash when they are hit, and the faces of controls light up under the pointer.
    private const float LongestFigureSide = 200;
    private const float LongestControlSide = 80;
    private const float LargestFineArea = 160 * 160;
    private const float LargestOversampledArea = 420 * 420;

    // Filtering blurs what lands between pixels or is turned. Spare resolution keeps it crisp, and dense screens need less.
    private const float MostOversampling = 1.5f;
    private const float LargeOversampling = 1.25f;
    private const float LeastOversampling = 1.25f;
    private const float GlyphPixelsPerEm = 56;

    /// <summary>The width of the picture with its border.</summary>
    public int CellWidth => Width + (2 * Border);

    public int TotalWidth => HasSilhouette ? 2 * CellWidth : CellWidth;

    public int TotalHeight => Height + (2 * Border);

    public int TotalPixels => TotalWidth * TotalHeight;

    /// <summary>The plan for a picture whose unit covers <paramref name="density"/> pixels of the screen.</summary>
    public static RasterPlan For(Picture picture, float density)
    {
        var onScreen = picture.Bounds.Size * density;
        var onCanvas = onScreen / Screen.CanvasScale;
        float sampling = picture switch
        {
            Glyph glyph => Oversampling(GlyphPixelsPerEm / (glyph.Size * density)),
            Sprite { Resolution: not 1 } sprite => sprite.Resolution,
            _ when onCanvas.X * onCanvas.Y <= LargestFineArea => Oversampling(MostOversampling / Screen.CanvasScale),
            _ when onCanvas.X * onCanvas.Y <= LargestOversampledArea => Oversampling(LargeOversampling / Screen.CanvasScale),
            _ => 1,
        };
        float longestFlashingSide = picture.Space == PictureSpace.World ? LongestFigureSide : LongestControlSide;
        bool flashes = picture is Sprite && Math.Max(onCanvas.X, onCanvas.Y) <= longestFlashingSide;
        return new RasterPlan(Pixels(onScreen.X * sampling), Pixels(onScreen.Y * sampling), flashes);
    }

    private static float Oversampling(float wanted) => Math.Clamp(wanted, LeastOversampling, MostOversampling);

    private static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, LongestSide);
}
