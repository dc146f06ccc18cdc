using System.Runtime.InteropServices;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>A texture that is filled with pictures, shelf by shelf. Room is never reused: a page is dropped as a whole.</summary>
internal sealed unsafe class TexturePage : IDisposable
{
    // A picture joins a shelf only when it fills this much of its height.
    private const float LeastShelfFill = 0.75f;

    private readonly List<Shelf> shelves = [];
    private readonly Blending blending;
    private readonly int width;
    private readonly int height;
    private int usedHeight;

    public TexturePage(SDL_Renderer* renderer, int width, int height)
    {
        (this.width, this.height) = (width, height);
        blending = Blending.Of(renderer);
        Texture = Sdl.Require(
            SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height),
            "create a texture");
        SDL_SetTextureBlendMode(Texture, blending.Mode);
    }

    public SDL_Texture* Texture { get; }

    public Vector2 Size => new(width, height);

    public long Pixels => (long)width * height;

    /// <summary>Names the pictures that may still be added; null when none may.</summary>
    public string? OpenTo { get; set; }

    public HashSet<Raster> Residents { get; } = [];

    public long LastUsedFrame { get; set; }

    public bool TryAdd(RasterJob job, SKBitmap pixels)
    {
        if (Reserve(pixels.Width, pixels.Height) is not { } area)
            return false;

        using var straight = blending.IsPremultiplied ? null : Blending.Straightened(pixels);
        SDL_UpdateTexture(Texture, &area, (straight ?? pixels).GetPixels(), pixels.RowBytes);
        job.Raster.MoveTo(this, area.x, area.y, job.Plan, job.Density);
        return true;
    }

    public void Dispose()
    {
        foreach (var resident in Residents)
            resident.Evict();
        SDL_DestroyTexture(Texture);
    }

    private SDL_Rect? Reserve(int wide, int high)
    {
        foreach (ref var shelf in CollectionsMarshal.AsSpan(shelves))
        {
            if (high > shelf.Height || high < shelf.Height * LeastShelfFill || shelf.Used + wide > width)
                continue;
            shelf.Used += wide;
            return new SDL_Rect { x = shelf.Used - wide, y = shelf.Top, w = wide, h = high };
        }

        if (usedHeight + high > height || wide > width)
            return null;
        shelves.Add(new Shelf(usedHeight, high, wide));
        usedHeight += high;
        return new SDL_Rect { y = usedHeight - high, w = wide, h = high };
    }

    private record struct Shelf(int Top, int Height, int Used);
}
