using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Shows the stage in a window.</summary>
public sealed unsafe class SdlDisplay : IDisplay, IDisposable
{
    private static readonly Color BarColor = Color.Hex(0x17111d);

    private readonly GameWindow window;
    private readonly RasterCache rasters;
    private readonly DrawList drawList = new();
    private SDL_Renderer* renderer;
    private QuadBatch? batch;
    private string? capturePath;

    public SdlDisplay(GameWindow window)
        : this(window, isOpening: true)
    {
    }

    private SdlDisplay(GameWindow window, bool isOpening)
    {
        this.window = window;
        NativeHeap.KeepSmall();
        rasters = new RasterCache();
        if (isOpening)
            Open();
    }

    public string DriverName => $"{SDL_GetCurrentVideoDriver()}, {SDL_GetRendererName(renderer)}";

    /// <summary>Whether it has its renderer, and so can show frames.</summary>
    internal bool IsOpen => batch is not null;

    private QuadBatch Batch => batch ?? throw new InvalidOperationException("The display has no renderer yet.");

    /// <summary>
    /// A display that paints the pictures that it is given from now on, but shows nothing until <see cref="Open"/>. Making
    /// the renderer takes about as long as building the scene, and so the two can be done at once.
    /// </summary>
    internal static SdlDisplay Unopened(GameWindow window) => new(window, isOpening: false);

    /// <summary>Makes the renderer, on the thread that made the window and that draws in it.</summary>
    internal void Open()
    {
        renderer = Sdl.Require(SDL_CreateRenderer(window.Handle, (byte*)null), "draw in the window");
        SDL_SetRenderVSync(renderer, 1);
        SDL_SetRenderDrawBlendMode(renderer, Blending.Of(renderer).Mode);
        SDL_SetRenderDrawColorFloat(renderer, BarColor.R, BarColor.G, BarColor.B, 1);
        rasters.Connect(renderer);
        batch = new QuadBatch(renderer);
    }

    /// <inheritdoc cref="RasterCache.Awaited"/>
    internal event Action<Picture>? Awaited
    {
        add => rasters.Awaited += value;
        remove => rasters.Awaited -= value;
    }

    public void Prepare(Picture picture) => rasters.Prepare(picture);

    public void CaptureNextFrame(string path) => capturePath = path;

    /// <summary>Draws the stage as it is now, and shows that.</summary>
    public void Present(Stage stage)
    {
        Compose(stage);
        Show();
    }

    public void Dispose()
    {
        // As with the window: the renderer would talk to a display that is gone.
        if (X11Loss.HasHappened)
            return;

        rasters.Dispose();
        if (renderer is not null)
            SDL_DestroyRenderer(renderer);
    }

    /// <summary>Turns the stage into finished quads.</summary>
    internal void Compose(Stage stage)
    {
        stage.Draw(drawList);
        rasters.Provide(drawList, exact: capturePath is not null);
        Batch.Build(drawList.Quads[drawList.Covered..]);
    }

    /// <summary>Hands the quads that were last composed to SDL.</summary>
    internal void Show()
    {
        var view = window.View;
        SDL_SetRenderViewport(renderer, &view);
        SDL_RenderClear(renderer);
        Batch.Submit();
        if (capturePath is { } path)
            Capture(path);
        SDL_RenderPresent(renderer);
    }

    /// <summary>The renderer itself, for measuring what it can do.</summary>
    internal SDL_Renderer* Renderer => renderer;

    /// <summary>The area of all the quads that were last composed, in windows: 1 if each pixel was drawn once.</summary>
    internal double Overdraw => Batch.CoveredPixels() / (Screen.Width * Screen.Height);

    /// <summary>Has a frame shown as soon as it is drawn, so that it can be timed, or so that the next comes sooner.</summary>
    internal void IgnoreRefresh() => SDL_SetRenderVSync(renderer, 0);

    /// <summary>Has each frame wait for the display's refresh again, so that none is shown torn.</summary>
    internal void FollowRefresh() => SDL_SetRenderVSync(renderer, 1);

    internal void ForgetTextures() => rasters.Clear();

    private void Capture(string path)
    {
        capturePath = null;
        try
        {
            using var frame = ReadFrame();
            using var png = frame.Encode(SKEncodedImageFormat.Png, quality: 100);
            File.WriteAllBytes(path, png.AsSpan());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to write {path}: {failure.Message}");
        }
    }

    private SKBitmap ReadFrame()
    {
        var read = Sdl.Require(SDL_RenderReadPixels(renderer, null), "read the frame");
        var frame = new SKBitmap(read->w, read->h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        SDL_ConvertPixels(
            read->w, read->h, read->format, read->pixels, read->pitch, SDL_PIXELFORMAT_RGBA32, frame.GetPixels(), frame.RowBytes);
        SDL_DestroySurface(read);
        return frame;
    }
}
