namespace Varnhold.Engine.Graphics;

/// <summary>The view that the game fills, in pixels from its lower left corner.</summary>
public static class Screen
{
    private const int ReferenceWidth = 540;
    private const int ReferenceHeight = 960;

    static Screen() => Stage.TornDown += static () =>
    {
        Resized = null;
        Resize(ReferenceWidth, ReferenceHeight);
    };

    public static event Action? Resized;

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect Area => new(Vector2.Zero, Size);

    /// <summary>Pixels to the canvas unit. The canvas is at least 540 x 960 and grows along one axis to fill the view.</summary>
    public static float CanvasScale { get; private set; } = 1;

    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        CanvasScale = Math.Min((float)Width / ReferenceWidth, (float)Height / ReferenceHeight);
        Resized?.Invoke();
    }

    public static float PixelsPerUnit(PictureSpace space) =>
        space == PictureSpace.World && Camera.Main is { } camera ? camera.PixelsPerUnit : CanvasScale;
}
