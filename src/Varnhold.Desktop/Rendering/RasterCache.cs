using System.Diagnostics;

namespace Varnhold.Desktop;

/// <summary>Sees to it that the pictures of a frame are in textures, at the density of the screen.</summary>
internal sealed unsafe class RasterCache : IDisposable
{
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(2);

    private readonly Rasterizer rasterizer = new();
    private readonly TextureStore textures = new();
    private readonly SettledDensity worldDensity = new(PictureSpace.World);
    private readonly SettledDensity canvasDensity = new(PictureSpace.Canvas);
    private readonly Queue<Picture> awaitingCamera = new();
    private readonly List<RasterJob> needed = [];

    /// <summary>Raised for each picture that was not painted in time, and so held up a frame.</summary>
    public event Action<Picture>? Awaited;

    /// <summary>Has the pictures go into textures of the renderer, those that were painted before it was made among them.</summary>
    public void Connect(SDL_Renderer* renderer) => textures.Renderer = renderer;

    public void Prepare(Picture picture)
    {
        var raster = Raster.Of(picture);
        raster.Family?.LastUsedFrame = textures.Frame;
        if (DensityOf(picture) == 0)
            awaitingCamera.Enqueue(picture);
        else if (!IsCurrent(raster))
            Order(raster);
    }

    /// <summary>
    /// Waits for those of the visible pictures that have no pixels. One that was painted for another density is drawn as it is
    /// while it is painted anew, unless the frame has to be <paramref name="exact"/>.
    /// </summary>
    public void Provide(DrawList list, bool exact)
    {
        textures.BeginFrame();
        if (worldDensity.Follow(exact) | canvasDensity.Follow(exact))
            textures.ClosePages();
        while (worldDensity.Value > 0 && awaitingCamera.TryDequeue(out var picture))
            Prepare(picture);

        // First, because it also notes what this frame uses, and room is made by dropping the rest.
        OrderMissing(list, exact);
        textures.MakeRoom(rasterizer.PixelsAhead);
        UploadFinished();

        // A second round replaces what was already being painted when the density changed.
        while (AwaitNeeded() && exact)
            OrderMissing(list, exact);
    }

    /// <summary>Forgets all pixels, as when the graphics device has lost them.</summary>
    public void Clear() => textures.DropAll();

    public void Dispose()
    {
        rasterizer.Dispose();
        textures.Dispose();
    }

    private float DensityOf(Picture picture) => (picture.Space == PictureSpace.World ? worldDensity : canvasDensity).Value;

    private bool IsCurrent(Raster raster) =>
        (raster.Page is not null && raster.Density == DensityOf(raster.Picture)) || raster.IsBroken;

    private RasterJob Order(Raster raster)
    {
        if (raster.Job is null)
            rasterizer.Add(raster.Job = new RasterJob(raster, DensityOf(raster.Picture)));
        return raster.Job;
    }

    private void OrderMissing(DrawList list, bool exact)
    {
        // From the front, so that what is covered, and only about to be seen, is painted last.
        var quads = list.Quads;
        for (int i = quads.Length - 1; i >= 0; i--)
        {
            if (quads[i].Picture is not { } picture)
                continue;

            var raster = Raster.Of(picture);
            raster.Family?.LastUsedFrame = textures.Frame;
            if (raster.Family is { Dropped.Count: > 0 } family)
                Restore(family);
            if (IsCurrent(raster))
                continue;

            var job = Order(raster);
            rasterizer.Hurry(job);
            if (i >= list.Covered && (raster.Page is null || exact))
                needed.Add(job);
        }
    }

    private void Restore(PictureFamily family)
    {
        foreach (var raster in family.Dropped)
            Prepare(raster.Picture);
        family.Dropped.Clear();
    }

    private bool AwaitNeeded()
    {
        bool any = needed.Count > 0;
        foreach (var job in needed)
        {
            if (job.Raster.Job == job)
                Awaited?.Invoke(job.Raster.Picture);
            rasterizer.WaitFor(job);
            Upload(job);
        }

        needed.Clear();
        return any;
    }

    private void UploadFinished()
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimePerFrame && rasterizer.TryTakeFinished(out var job))
            Upload(job);
    }

    private void Upload(RasterJob job)
    {
        var raster = job.Raster;
        if (raster.Job != job)
            return;

        raster.Job = null;
        using var pixels = job.Pixels;
        if (pixels is not null)
        {
            textures.Add(job, pixels);
            return;
        }

        raster.IsBroken = true;
        Log.Error($"{(raster.Picture as Sprite)?.Artwork.Address ?? "A letter"} cannot be painted: {job.Failure}");
    }
}
