using SkiaSharp;
using Varnhold.Game;

namespace Varnhold.Desktop;

/// <summary>The window, and the portrait view within it that the game fills.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSize = 128;

    private GameWindow(int width, int height)
    {
        const SDL_WindowFlags Flags =
            (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
        Handle = Sdl.Require(SDL_CreateWindow(VarnholdGame.Title, width, height, Flags), "open a window");
        SDL_SetWindowMinimumSize(Handle, Options.SmallestSide, Options.SmallestSide);
        Measure();
    }

    internal SDL_Window* Handle { get; }

    /// <summary>In the window's pixels from its upper left corner. Bars fill the rest.</summary>
    internal SDL_Rect View { get; private set; }

    /// <summary>In the window's coordinates, which may be fewer than its pixels.</summary>
    internal (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Minimised, hidden or wholly covered, so that nothing drawn in it would be seen.</summary>
    internal bool IsOutOfSight =>
        ((ulong)SDL_GetWindowFlags(Handle) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN | SDL_WINDOW_OCCLUDED)) != 0
        || X11Cover.IsCovered;

    /// <summary>A window on the player's display, hidden until <see cref="Show"/>. The size is fitted to the display.</summary>
    public static GameWindow Open((int Width, int Height)? size)
    {
        SDL_SetAppMetadata(VarnholdGame.Title, VarnholdGame.Version, "varnhold");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With XInput2, some window managers have a very short click arrive twice. Without it, X11 reports a finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        StartVideo();

        // Lacking a display, SDL falls back on one that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new IOException("Cannot open a window: there is no display.");

        var room = RoomOnDisplay();
        var (width, height) = size is { } asked ? WindowSize.Fitted(asked, room) : WindowSize.Chosen(room);
        return new GameWindow(width, height);
    }

    /// <summary>A window that needs no display.</summary>
    public static GameWindow OpenOffscreen(int width, int height)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen,dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        StartVideo();
        return new GameWindow(width, height);
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
        SDL_PumpEvents();
        Measure();
    }

    public void Dispose()
    {
        // The process is about to end, which lets go of all, and the connection cannot take a word more.
        if (X11Loss.HasHappened)
            return;

        X11Cover.Forget();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The largest part of a window whose shape the game is laid out for.</summary>
    internal static SDL_Rect ViewWithin(int width, int height)
    {
        int wide = Math.Min(width, (int)MathF.Round(height * WindowSize.WidestShape));
        int high = Math.Min(height, (int)MathF.Round(width / WindowSize.NarrowestShape));
        return new SDL_Rect { x = (width - wide) / 2, y = (height - high) / 2, w = wide, h = high };
    }

    /// <summary>
    /// Shows the window and starts noticing when it is covered. That cannot start sooner, as making a renderer for the window
    /// may have had SDL replace the system's window.
    /// </summary>
    internal void Show()
    {
        X11Cover.Watch(Handle);
        X11Loss.Watch(Handle);
        SDL_ShowWindow(Handle);
    }

    internal void Hide() => SDL_HideWindow(Handle);

    /// <summary>Any thread may call this.</summary>
    internal static SKBitmap PaintIcon(Artwork artwork)
    {
        using var painted = Painter.Paint(artwork, IconSize, IconSize);
        return Blending.Straightened(painted);
    }

    internal void SetIcon(SKBitmap pixels)
    {
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Tells the game the size of its view.</summary>
    internal void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        View = ViewWithin(width, height);
        if (View.w != Screen.Width || View.h != Screen.Height)
            Screen.Resize(View.w, View.h);
    }

    /// <summary>A point of a mouse event in the view's pixels, with y upwards.</summary>
    internal Vector2 ToView(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);
        return new Vector2(pixel.X - View.x, View.y + View.h - pixel.Y);
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Sdl.Failure("open a window");
    }

    private static (int Width, int Height)? RoomOnDisplay()
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) && room is { w: > 0, h: > 0 }
            ? (room.w, room.h)
            : null;
    }
}
