/*
 * Collects a frame's quads and draws them with few calls to SDL. Build replaces the vertices and
 * runs of the time before; Submit and CoveredPixels then read them without changing them, so Build
 * must come first. Vertices lie in the order of the runs, four to a quad, and both readers find a
 * run's vertices by counting on from the runs before it. Positions are already in SDL's downward
 * y, while clips stay in the game's upward y until they are read.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>Turns quads into vertices, and hands SDL one call for each run that shares a texture and a clip.</summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer)
{
    /// <summary>
    /// Indices holds only this many quads, so a longer run would read past its end.
    /// </summary>
    private const int LongestRun = 4096;

    private static readonly int[] Indices = TwoTrianglesForEach(LongestRun);

    private readonly List<Vertex> vertices = new(4 * LongestRun);
    private readonly List<Run> runs = [];
    private readonly Blending blending = Blending.Of(renderer);

    public void Build(ReadOnlySpan<Quad> quads)
    {
        vertices.Clear();
        runs.Clear();
        foreach (ref readonly var quad in quads)
        {
            // A quad without display data is drawn as plain colour; one whose raster has no page
            // yet is left out.
            var raster = (Raster?)quad.Picture?.DisplayData;
            if (raster is not { Page: null })
                Add(quad, raster);
        }
    }

    /// <summary>Draws what was last built.</summary>
    public void Submit()
    {
        fixed (Vertex* firstVertex = CollectionsMarshal.AsSpan(vertices))
        fixed (int* firstIndex = Indices)
        {
            // Moves on with each run, because the shared indices start from 0 again every time.
            var next = (SDL_Vertex*)firstVertex;
            foreach (var (page, clip, quads) in runs)
            {
                var pixels = PixelsOf(clip);
                SDL_SetRenderClipRect(renderer, &pixels);
                SDL_RenderGeometry(renderer, page is null ? null : page.Texture, next, 4 * quads, firstIndex, 6 * quads);
                next += 4 * quads;
            }
        }

        SDL_SetRenderClipRect(renderer, null);
    }

    /// <summary>The pixels that what was last built covers, counted again wherever one quad lies over another.</summary>
    public double CoveredPixels()
    {
        double covered = 0;
        var corners = CollectionsMarshal.AsSpan(vertices);
        int next = 0;
        foreach (var (_, clip, quads) in runs)
        {
            var shown = clip.Intersect(Screen.Area);
            // Turned over to match the vertices: on a screen 100 high, a clip from y 10 to 30
            // becomes 70 to 90.
            var window = new Rect(shown.Min.X, Screen.Height - shown.Max.Y, shown.Width, shown.Height);
            for (int end = next + (4 * quads); next < end; next += 4)
                covered += ShownArea(corners.Slice(next, 4), window);
        }

        return covered;
    }

    private static int[] TwoTrianglesForEach(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        int[] indices = new int[6 * quads];
        // The second quad, i from 6 to 11, gets 4, 5, 6, 4, 6, 7.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (i / 6 * 4) + corners[i % 6];
        return indices;
    }

    private static SDL_Rect PixelsOf(Rect area)
    {
        // The edges are rounded, not the size, so that clips that share an edge still meet without
        // a gap or overlap.
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        var size = max - min;
        return new SDL_Rect { x = (int)min.X, y = Screen.Height - (int)max.Y, w = (int)size.X, h = (int)size.Y };
    }

    /// <summary>A quad's area, less the share of its bounds that lies outside the window.</summary>
    private static double ShownArea(ReadOnlySpan<Vertex> corners, Rect window)
    {
        var (across, up) = (corners[1].Position - corners[0].Position, corners[3].Position - corners[0].Position);
        float area = MathF.Abs((across.X * up.Y) - (across.Y * up.X));
        var bounds = new Rect(
            Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position)),
            Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position)));
        var inside = bounds.Intersect(window);
        // An estimate for turned quads: an area of 50 in bounds of 10 by 10, of which 5 by 10 is
        // inside, counts as 25.
        return bounds.IsEmpty || inside.IsEmpty ? 0 : area * inside.Width * inside.Height / (bounds.Width * bounds.Height);
    }

    private void Add(in Quad quad, Raster? raster)
    {
        var tint = new Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
        tint = Vector4.ClampNative(tint, Vector4.Zero, Vector4.One);
        float flash = Math.Min(quad.Flash, 1);
        if (raster is null)
        {
            // Goes towards white but keeps the alpha: a red of 0.2 at a flash of 0.5 becomes 0.6.
            var flashed = Vector4.Lerp(tint, Vector4.One with { W = tint.W }, flash);
            Append(quad, page: null, default, default, blending.VertexColor(flashed));
            return;
        }

        // Source is a share of the picture, and this makes it a place on the page: 0.5 with an
        // origin of 0.25 and an extent of 0.5 gives 0.5.
        var from = raster.Origin + (quad.Source.Min * raster.Extent);
        var to = raster.Origin + (quad.Source.Max * raster.Extent);
        Append(quad, raster.Page, from, to, blending.VertexColor(tint));
        if (flash <= 0)
            return;

        // A picture too large for a silhouette is added onto itself, which premultiplied blending does at an alpha of 0.
        var shift = new Vector2(raster.SilhouetteOffset, 0);
        // The flash is a second quad over the first, so a flashing picture counts twice in its run
        // and in CoveredPixels.
        var white = blending.VertexColor(Vector4.One with { W = flash * tint.W });
        Append(quad, raster.Page, from + shift, to + shift, shift.X > 0 ? white : white with { W = 0 });
    }

    private void Append(in Quad quad, TexturePage? page, Vector2 from, Vector2 to, Vector4 color)
    {
        // Only the last run may grow, since joining an earlier one would change what lies over
        // what. The span reaches the run inside the list; last is just a copy.
        if (CollectionsMarshal.AsSpan(runs) is [.., { Quads: < LongestRun } last] && last.Page == page && last.Clip == quad.Clip)
            CollectionsMarshal.AsSpan(runs)[^1].Quads++;
        else
            runs.Add(new Run(page, quad.Clip, Quads: 1));

        // SDL's y points down.
        var flip = new Vector2(1, -1);
        var corner = (quad.Transform.Translation * flip) + new Vector2(0, Screen.Height);
        var (across, up) = (quad.Transform.X * flip, quad.Transform.Y * flip);
        // The order around the quad matters: the indices make triangles of it, and ShownArea takes
        // corners 1 and 3 as the neighbours of corner 0.
        vertices.Add(new Vertex(corner, color, from));
        vertices.Add(new Vertex(corner + across, color, new Vector2(to.X, from.Y)));
        vertices.Add(new Vertex(corner + across + up, color, to));
        vertices.Add(new Vertex(corner + up, color, new Vector2(from.X, to.Y)));
    }

    /// <summary>Laid out as <see cref="SDL_Vertex"/>.</summary>
    private readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 TexturePoint);

    private record struct Run(TexturePage? Page, Rect Clip, int Quads);
}
