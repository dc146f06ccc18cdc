using SDL;
using Varnhold.Desktop;
using static SDL.SDL3;

namespace Varnhold.Playtest;

/// <summary>
/// The floor of drawing: the renderer by itself, drawing translucent tiles of a texture of its own that cover the window a
/// fixed number of times. Nothing of the game takes part, so no change to the game can make it slower.
/// </summary>
internal sealed unsafe class RawQuads : IDisposable
{
    /// <summary>How many times the tiles cover the window.</summary>
    public const int Layers = 4;

    private const int Columns = 9;
    private const int Rows = 16;
    private const int TextureSide = 128;

    private readonly SDL_Renderer* renderer;
    private readonly SDL_Texture* texture;
    private readonly SDL_Vertex[] vertices = new SDL_Vertex[4 * Layers * Columns * Rows];
    private readonly int[] indices = new int[6 * Layers * Columns * Rows];

    /// <summary>Draws with the display's renderer, over a window of the screen's size.</summary>
    public RawQuads(SdlDisplay display)
    {
        renderer = display.Renderer;
        texture = Sdl.Require(
            SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, TextureSide, TextureSide),
            "create a texture");
        SDL_SetTextureBlendMode(texture, Blending.Of(renderer).Mode);
        uint[] pixels = Disc();
        fixed (uint* first = pixels)
            SDL_UpdateTexture(texture, null, (nint)first, TextureSide * sizeof(uint));

        var tile = Screen.Size / new Vector2(Columns, Rows);
        int quad = 0;
        for (int layer = 0; layer < Layers; layer++)
        {
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                    AddTile(quad++, new Vector2(column, row) * tile, tile);
            }
        }
    }

    public void Show()
    {
        SDL_SetRenderViewport(renderer, null);
        SDL_RenderClear(renderer);
        fixed (SDL_Vertex* firstVertex = vertices)
        fixed (int* firstIndex = indices)
            SDL_RenderGeometry(renderer, texture, firstVertex, vertices.Length, firstIndex, indices.Length);
        SDL_RenderPresent(renderer);
    }

    public void Dispose() => SDL_DestroyTexture(texture);

    /// <summary>A soft disc, premultiplied, that is opaque in the middle and clear in the corners, as the game's pictures are.</summary>
    private static uint[] Disc()
    {
        uint[] pixels = new uint[TextureSide * TextureSide];
        for (int i = 0; i < pixels.Length; i++)
        {
            var offset = new Vector2(i % TextureSide, i / TextureSide) - new Vector2(TextureSide / 2f);
            float alpha = Math.Clamp(1.5f - (1.5f * offset.Length() / (TextureSide / 2f)), 0, 1);
            uint level = (uint)(alpha * 255);
            pixels[i] = (level << 24) | ((level / 2) << 16) | ((level * 3 / 4) << 8) | level;
        }

        return pixels;
    }

    private void AddTile(int quad, Vector2 corner, Vector2 size)
    {
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        for (int i = 0; i < corners.Length; i++)
        {
            vertices[(4 * quad) + i] = new SDL_Vertex
            {
                position = ToPoint(corner + (corners[i] * size)),
                color = new SDL_FColor { r = 1, g = 1, b = 1, a = 1 },
                tex_coord = ToPoint(corners[i]),
            };
        }

        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < triangles.Length; i++)
            indices[(6 * quad) + i] = (4 * quad) + triangles[i];
    }

    private static SDL_FPoint ToPoint(Vector2 point) => new() { x = point.X, y = point.Y };
}
