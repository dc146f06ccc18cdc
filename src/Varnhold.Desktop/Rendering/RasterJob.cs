using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>One picture on its way through the <see cref="Rasterizer"/>. It comes back with either pixels or a failure.</summary>
internal sealed class RasterJob(Raster raster, float density)
{
    public Raster Raster => raster;

    public float Density => density;

    public RasterPlan Plan { get; } = RasterPlan.For(raster.Picture, density);

    public bool IsTaken { get; set; }

    public bool IsFinished { get; set; }

    public SKBitmap? Pixels { get; private set; }

    public Exception? Failure { get; private set; }

    public void Run()
    {
        try
        {
            Pixels = Painter.Paint(raster.Picture, Plan);
        }
        catch (Exception failure)
        {
            Failure = failure;
        }
    }
}
