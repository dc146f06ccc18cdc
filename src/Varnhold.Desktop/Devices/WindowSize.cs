namespace Varnhold.Desktop;

/// <summary>The size that the window opens at: of a portrait shape that the game is laid out for, and on the display.</summary>
internal static class WindowSize
{
    public const float NarrowestShape = 9f / 21;
    public const float WidestShape = 3f / 4;

    private const float FirstShape = 9f / 16;
    private const float ShareOfDisplayHeight = 0.9f;
    private const int FallbackHeight = 960;

    /// <summary>The size when none is asked for: most of the height of the room on the display, if that is known.</summary>
    public static (int Width, int Height) Chosen((int Width, int Height)? room)
    {
        float height = room is var (wide, high) ? Math.Min(high, wide / FirstShape) * ShareOfDisplayHeight : FallbackHeight;
        return Rounded(height * FirstShape, height);
    }

    /// <summary>
    /// The asked size, cut down to the nearest shape that the game is laid out for, no side under the smallest, and then made
    /// small enough for the room on the display, if that is known.
    /// </summary>
    public static (int Width, int Height) Fitted((int Width, int Height) asked, (int Width, int Height)? room)
    {
        float shape = Math.Clamp((float)asked.Width / asked.Height, NarrowestShape, WidestShape);
        float width = Math.Min(asked.Width, asked.Height * shape);
        float height = Math.Min(asked.Height, asked.Width / shape);
        float scale = Math.Max(1, Options.SmallestSide / Math.Min(width, height));
        if (room is var (wide, high))
            scale = Math.Min(scale, Math.Min(wide / width, high / height));
        return Rounded(width * scale, height * scale);
    }

    private static (int, int) Rounded(float width, float height) =>
        (Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
}
