namespace Varnhold.Desktop;

/// <summary>Hands quads to SDL, in one call for each run that shares a texture and a clip.</summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer)
{
    private const int Capacity = 4096;

    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];
    private static readonly int[] Indices =
        [.. Enumerable.Range(0, 6 * Capacity).Select(static i => (i / 6 * 4) + TwoTriangles[i % 6])];

    private readonly Vertex[] vertices = new Vertex[4 * Capacity];
    private readonly Blending blending = Blending.Of(renderer);
    private int count;
    private TexturePage? page;
    private Rect clip;

    public void Draw(ReadOnlySpan<Quad> quads)
    {
        SetClip(new Rect(Vector2.Zero, Screen.Size));
        foreach (ref readonly var quad in quads)
        {
            var raster = (Raster?)quad.Picture?.DisplayData;
            if (raster is { Page: null })
                continue;
            if (quad.Clip != clip)
                SetClip(quad.Clip);
            if (raster?.Page != page)
            {
                Flush();
                page = raster?.Page;
            }

            Add(quad, raster);
        }

        Flush();
        SDL_SetRenderClipRect(renderer, null);
    }

    private void Add(in Quad quad, Raster? raster)
    {
        var tint = new Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
        tint = Vector4.ClampNative(tint, Vector4.Zero, Vector4.One);
        float flash = Math.Min(quad.Flash, 1);
        if (raster is null)
        {
            var flashed = Vector4.Lerp(tint, Vector4.One with { W = tint.W }, flash);
            Append(quad.Transform, default, default, blending.VertexColor(flashed));
            return;
        }

        var from = raster.Origin + (quad.Source.Min * raster.Extent);
        var to = raster.Origin + (quad.Source.Max * raster.Extent);
        Append(quad.Transform, from, to, blending.VertexColor(tint));
        if (flash <= 0)
            return;

        // A picture too large for a silhouette is added onto itself, which premultiplied blending does at an alpha of 0.
        var shift = new Vector2(raster.SilhouetteOffset, 0);
        var white = blending.VertexColor(Vector4.One with { W = flash * tint.W });
        Append(quad.Transform, from + shift, to + shift, shift.X > 0 ? white : white with { W = 0 });
    }

    private void Append(in Matrix3x2 transform, Vector2 from, Vector2 to, Vector4 color)
    {
        if (count == Capacity)
            Flush();

        // SDL's y points down.
        var flip = new Vector2(1, -1);
        var corner = (transform.Translation * flip) + new Vector2(0, Screen.Height);
        var (across, up) = (transform.X * flip, transform.Y * flip);
        var corners = vertices.AsSpan(4 * count++, 4);
        corners[0] = new Vertex(corner, color, from);
        corners[1] = new Vertex(corner + across, color, new Vector2(to.X, from.Y));
        corners[2] = new Vertex(corner + across + up, color, to);
        corners[3] = new Vertex(corner + up, color, new Vector2(from.X, to.Y));
    }

    private void SetClip(Rect area)
    {
        Flush();
        clip = area;
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        var size = max - min;
        var pixels = new SDL_Rect { x = (int)min.X, y = Screen.Height - (int)max.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetRenderClipRect(renderer, &pixels);
    }

    private void Flush()
    {
        if (count == 0)
            return;

        var texture = page is null ? null : page.Texture;
        fixed (Vertex* firstVertex = vertices)
        fixed (int* firstIndex = Indices)
            SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)firstVertex, 4 * count, firstIndex, 6 * count);
        count = 0;
    }

    /// <summary>Laid out as <see cref="SDL_Vertex"/>.</summary>
    private readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 TexturePoint);
}
