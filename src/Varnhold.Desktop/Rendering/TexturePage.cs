/*
 * Allots areas of one SDL texture to painted pictures and tracks which rasters live there. TryAdd
 * reserves an area, uploads the pixels and points the raster at them, while Raster.MoveTo keeps
 * Residents right on both the old page and the new. Dispose evicts the residents before the
 * texture goes, so that none still refers to it.
 */
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>A texture that is filled with pictures. Room is never reused: a page is dropped as a whole.</summary>
internal sealed unsafe class TexturePage : IDisposable
{
    private readonly FreeSpace space;
    private readonly Blending blending;
    private readonly int width;
    private readonly int height;

    public TexturePage(SDL_Renderer* renderer, int width, int height, PictureFamily family)
    {
        (this.width, this.height, Family) = (width, height, family);
        space = new FreeSpace(width, height);
        blending = Blending.Of(renderer);
        Texture = Sdl.Require(
            SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height),
            "create a texture");
        SDL_SetTextureBlendMode(Texture, blending.Mode);
    }

    public SDL_Texture* Texture { get; }

    public Vector2 Size => new(width, height);

    public long Pixels => (long)width * height;

    public PictureFamily Family { get; }

    /// <summary>Whether more pictures of its family may be added.</summary>
    public bool IsOpen { get; set; }

    /// <summary>
    /// Once this is empty, TextureStore drops the page at the start of a frame.
    /// </summary>
    public HashSet<Raster> Residents { get; } = [];

    public bool TryAdd(RasterJob job, SKBitmap pixels)
    {
        if (space.Reserve(pixels.Width, pixels.Height) is not { } area)
            return false;

        using var straight = blending.IsPremultiplied ? null : Blending.Straightened(pixels);
        SDL_UpdateTexture(Texture, &area, (straight ?? pixels).GetPixels(), pixels.RowBytes);
        // Comes after the upload, because it takes the raster off its former page.
        job.Raster.MoveTo(this, area.x, area.y, job.Plan, job.Density);
        return true;
    }

    public void Dispose()
    {
        // Evict only clears the raster's Page and leaves this set alone, so the loop may walk it
        // directly.
        foreach (var resident in Residents)
            resident.Evict();
        SDL_DestroyTexture(Texture);
    }
}
