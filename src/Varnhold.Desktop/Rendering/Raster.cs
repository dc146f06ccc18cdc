namespace Varnhold.Desktop;

/// <summary>Where a picture's pixels are, if they are anywhere yet.</summary>
internal sealed class Raster(Picture picture)
{
    public Picture Picture => picture;

    /// <summary>Null until it is first painted, and again once its page has been dropped.</summary>
    public TexturePage? Page { get; private set; }

    /// <summary>Null until it is first painted.</summary>
    public PictureFamily? Family { get; private set; }

    /// <summary>The screen's density for which it was painted.</summary>
    public float Density { get; private set; }

    /// <summary>The texture coordinates of the picture's lower left corner.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>From there to its upper right corner.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>How far to the right its silhouette lies; 0 when it has none.</summary>
    public float SilhouetteOffset { get; private set; }

    public RasterJob? Job { get; set; }

    /// <summary>It cannot be painted, so it is left out of every frame.</summary>
    public bool IsBroken { get; set; }

    public static Raster Of(Picture picture) => (Raster)(picture.DisplayData ??= new Raster(picture));

    public void MoveTo(TexturePage page, int x, int y, RasterPlan plan, float density)
    {
        Page?.Residents.Remove(this);
        page.Residents.Add(this);
        (Page, Family, Density) = (page, page.Family, density);
        Origin = new Vector2(x + RasterPlan.Border, y + RasterPlan.Border + plan.Height) / page.Size;
        Extent = new Vector2(plan.Width, -plan.Height) / page.Size;
        SilhouetteOffset = plan.HasSilhouette ? plan.CellWidth / page.Size.X : 0;
    }

    public void Evict() => Page = null;
}
