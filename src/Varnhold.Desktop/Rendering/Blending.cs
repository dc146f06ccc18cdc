using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>
/// How a renderer is given translucency. Premultiplied alpha filters without dark fringes, but SDL's software renderer draws it
/// opaque once it is scaled or turned, so that one gets straight alpha.
/// </summary>
internal readonly unsafe record struct Blending(bool IsPremultiplied)
{
    public SDL_BlendMode Mode => (SDL_BlendMode)(IsPremultiplied ? SDL_BLENDMODE_BLEND_PREMULTIPLIED : SDL_BLENDMODE_BLEND);

    public static Blending Of(SDL_Renderer* renderer) => new(SDL_GetRendererName(renderer) != "software");

    public static SKBitmap Straightened(SKBitmap premultiplied)
    {
        var straight = new SKBitmap(premultiplied.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var source = premultiplied.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return straight;
    }

    public Vector4 VertexColor(Vector4 straight) => IsPremultiplied ? (straight with { W = 1 }) * straight.W : straight;
}
