using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>
/// Keeps painted pictures in textures, within a budget. Small pictures share pages with the others of their folder, so that a
/// battle is drawn from few textures and a world that was left can be dropped without touching the rest.
/// </summary>
internal sealed unsafe class TextureStore(SDL_Renderer* renderer) : IDisposable
{
    private const int FewestPicturesToAPage = 6;
    private const long LeastPixelBudget = 12 << 20;
    private const int BudgetInScreens = 16;
    private const int FramesKeptAtLeast = 90;

    private readonly List<TexturePage> pages = [];
    private long pixelsHeld;

    public long Frame { get; private set; }

    private static int PageSide => Screen.CanvasScale < 1.5f ? 1024 : 2048;

    public void Add(RasterJob job, SKBitmap pixels)
    {
        bool isSmall = Math.Max(pixels.Width, pixels.Height) <= PageSide
            && pixels.Width * pixels.Height <= PageSide * PageSide / FewestPicturesToAPage;
        string? family = isSmall ? FamilyOf(job.Raster.Picture) : null;
        foreach (var page in pages)
        {
            if (isSmall && page.OpenTo == family && page.TryAdd(job, pixels))
            {
                page.LastUsedFrame = Frame;
                return;
            }
        }

        var (width, height) = isSmall ? (PageSide, PageSide) : (pixels.Width, pixels.Height);
        var fresh = new TexturePage(renderer, width, height) { OpenTo = family, LastUsedFrame = Frame };
        pages.Add(fresh);
        pixelsHeld += fresh.Pixels;
        fresh.TryAdd(job, pixels);
    }

    /// <summary>Has later pictures go to new pages, so that those painted for another size of window can empty.</summary>
    public void ClosePages()
    {
        foreach (var page in pages)
            page.OpenTo = null;
    }

    /// <summary>Drops the pages that nothing lives on and, when over the budget, the one longest unused.</summary>
    public void BeginFrame()
    {
        Frame++;
        TexturePage? stalest = null;
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].Residents.Count == 0)
                Drop(pages[i]);
            else if (pages[i].LastUsedFrame < (stalest?.LastUsedFrame ?? Frame - FramesKeptAtLeast))
                stalest = pages[i];
        }

        if (stalest is not null && pixelsHeld > Math.Max(LeastPixelBudget, (long)Screen.Width * Screen.Height * BudgetInScreens))
            Drop(stalest);
    }

    public void DropAll()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    public void Dispose() => DropAll();

    private static string FamilyOf(Picture picture) =>
        picture is Sprite sprite ? Path.GetDirectoryName(sprite.Artwork.Address) ?? "" : nameof(Glyph);

    private void Drop(TexturePage page)
    {
        pages.Remove(page);
        pixelsHeld -= page.Pixels;
        page.Dispose();
    }
}
