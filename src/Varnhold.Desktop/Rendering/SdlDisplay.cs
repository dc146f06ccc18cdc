using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Shows the stage in a window.</summary>
public sealed unsafe class SdlDisplay : IDisplay, IDisposable
{
    private static readonly Color BarColor = Color.Hex(0x17111d);

    private readonly GameWindow window;
    private readonly SDL_Renderer* renderer;
    private readonly RasterCache rasters;
    private readonly QuadBatch batch;
    private readonly DrawList drawList = new();
    private string? capturePath;

    public SdlDisplay(GameWindow window)
    {
        this.window = window;
        NativeHeap.KeepSmall();
        renderer = Sdl.Require(SDL_CreateRenderer(window.Handle, (byte*)null), "draw in the window");
        SDL_SetRenderVSync(renderer, 1);
        SDL_SetRenderDrawBlendMode(renderer, Blending.Of(renderer).Mode);
        SDL_SetRenderDrawColorFloat(renderer, BarColor.R, BarColor.G, BarColor.B, 1);
        rasters = new RasterCache(renderer);
        batch = new QuadBatch(renderer);
    }

    public string DriverName => $"{SDL_GetCurrentVideoDriver()}, {SDL_GetRendererName(renderer)}";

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
        SDL_DestroyRenderer(renderer);
    }

    /// <summary>Turns the stage into finished quads.</summary>
    internal void Compose(Stage stage)
    {
        stage.Draw(drawList);
        rasters.Provide(drawList, exact: capturePath is not null);
        batch.Build(drawList.Quads[drawList.Covered..]);
    }

    /// <summary>Hands the quads that were last composed to SDL.</summary>
    internal void Show()
    {
        var view = window.View;
        SDL_SetRenderViewport(renderer, &view);
        SDL_RenderClear(renderer);
        batch.Submit();
        if (capturePath is { } path)
            Capture(path);
        SDL_RenderPresent(renderer);
    }

    /// <summary>The renderer itself, for measuring what it can do.</summary>
    internal SDL_Renderer* Renderer => renderer;

    /// <summary>The area of all the quads that were last composed, in windows: 1 if each pixel was drawn once.</summary>
    internal double Overdraw => batch.CoveredPixels() / (Screen.Width * Screen.Height);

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
