using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Varnhold.Desktop;

/// <summary>
/// The recorded drawings of recent artworks. Reading SVG takes several times as long as painting it, and the same artwork
/// is often wanted at several sizes at once, such as an icon on a button and in a popup. Any thread may call it.
/// </summary>
internal static class Drawings
{
    private const int MostKept = 128;

    private static readonly ConcurrentDictionary<(Artwork, Palette?), Lazy<SKPicture>> Kept = new();

    public static SKPicture Of(Artwork artwork, Palette? palette)
    {
        if (Kept.Count >= MostKept)
            Forget();
        return Kept.GetOrAdd((artwork, palette), static key => new Lazy<SKPicture>(() => Read(key.Item1, key.Item2))).Value;
    }

    /// <summary>Drops them all. A drawing that a thread is still painting is released once the collector finds it unused.</summary>
    private static void Forget() => Kept.Clear();

    /// <summary>Only the drawing is kept: the document that it was read from is many times its size.</summary>
    private static SKPicture Read(Artwork artwork, Palette? palette)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(artwork.ToSvg(palette)) ?? throw new FormatException($"{artwork.Address} is not valid SVG.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }
}
