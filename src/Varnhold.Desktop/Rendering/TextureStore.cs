using System.Runtime.InteropServices;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>
/// Keeps painted pictures in textures, within a budget. Small pictures share pages with the others of their family, so that a
/// battle is drawn from few textures and a world that was left can be dropped without touching the rest.
/// </summary>
internal sealed unsafe class TextureStore : IDisposable
{
    private const int FewestPicturesToAPage = 6;
    private const long LeastPixelBudget = 6 << 20;
    private const int BudgetInScreens = 12;

    private readonly List<TexturePage> pages = [];
    private readonly Dictionary<string, PictureFamily> families = [];
    private long pixelsHeld;

    public long Frame { get; private set; }

    /// <summary>That of the window. Nothing is added before it is set.</summary>
    public SDL_Renderer* Renderer { private get; set; }

    private static int PageSide => Screen.CanvasScale < 1.5f ? 1024 : 2048;

    private static long PixelBudget => Math.Max(LeastPixelBudget, (long)Screen.Width * Screen.Height * BudgetInScreens);

    public void Add(RasterJob job, SKBitmap pixels)
    {
        bool isSmall = Math.Max(pixels.Width, pixels.Height) <= PageSide
            && pixels.Width * pixels.Height <= PageSide * PageSide / FewestPicturesToAPage;
        var family = FamilyOf(job.Raster.Picture, isSmall);
        family.LastUsedFrame = Frame;
        foreach (var page in pages)
        {
            if (isSmall && page.IsOpen && page.Family == family && page.TryAdd(job, pixels))
                return;
        }

        var (width, height) = isSmall ? (PageSide, PageSide) : (pixels.Width, pixels.Height);
        MakeRoom((long)width * height);
        var fresh = new TexturePage(Renderer, width, height, family) { IsOpen = isSmall };
        pages.Add(fresh);
        pixelsHeld += fresh.Pixels;
        fresh.TryAdd(job, pixels);
    }

    /// <summary>Has later pictures go to new pages, so that those painted for another size of window can empty.</summary>
    public void ClosePages()
    {
        foreach (var page in pages)
            page.IsOpen = false;
    }

    /// <summary>Drops the pages that nothing lives on.</summary>
    public void BeginFrame()
    {
        Frame++;
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].Residents.Count == 0)
                Drop(pages[i]);
        }
    }

    /// <summary>Drops the families longest unused. Those of this frame stay, even beyond the budget.</summary>
    public void MakeRoom(long pixels)
    {
        while (pixelsHeld + pixels > PixelBudget && StalestFamily() is { } stalest)
        {
            for (int i = pages.Count - 1; i >= 0; i--)
            {
                if (pages[i].Family != stalest)
                    continue;

                stalest.Dropped.UnionWith(pages[i].Residents);
                Drop(pages[i]);
            }
        }
    }

    public void DropAll()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    public void Dispose() => DropAll();

    /// <summary>A world, the cards, a large picture of the interface by itself, or else all that any screen may show.</summary>
    private PictureFamily FamilyOf(Picture picture, bool isSmall)
    {
        string? address = (picture as Sprite)?.Artwork.Address;
        string name = address?.Split('/', '#') switch
        {
            ["worlds", var world, ..] => world,
            ["cards", _] => "cards",
            not null when !isSmall => address,
            _ => "",
        };
        return CollectionsMarshal.GetValueRefOrAddDefault(families, name, out _) ??= new PictureFamily();
    }

    private PictureFamily? StalestFamily()
    {
        PictureFamily? stalest = null;
        foreach (var page in pages)
        {
            if (page.Family.LastUsedFrame < (stalest?.LastUsedFrame ?? Frame))
                stalest = page.Family;
        }

        return stalest;
    }

    private void Drop(TexturePage page)
    {
        pages.Remove(page);
        pixelsHeld -= page.Pixels;
        page.Dispose();
    }
}
