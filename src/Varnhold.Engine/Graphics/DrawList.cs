using System.Runtime.InteropServices;

namespace Varnhold.Engine.Graphics;

/// <summary>One quad of a frame.</summary>
/// <param name="Picture">What it shows; null for a plain colour.</param>
/// <param name="Transform">Maps the unit square to the view's pixels, with y upwards.</param>
/// <param name="Source">The part of the picture shown, from (0, 0) at its lower left to (1, 1).</param>
/// <param name="Tint">Multiplies the picture.</param>
/// <param name="Flash">How far it is turned white, from 0 to 1.</param>
/// <param name="Clip">The pixels outside of which nothing is drawn.</param>
public readonly record struct Quad(Picture? Picture, Matrix3x2 Transform, Rect Source, Color Tint, float Flash, Rect Clip);

/// <summary>A frame as plain data: quads from back to front.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>Applies to the quads added from now on.</summary>
    internal Rect Clip { get; set; }

    internal void Reset()
    {
        quads.Clear();
        Clip = new Rect(Vector2.Zero, Screen.Size);
    }

    /// <summary>Adds a part of a picture stretched over an area, unless none of it would be seen.</summary>
    internal void Add(Picture? picture, in Matrix3x2 toScreen, Rect area, Rect source, Color tint, float flash = 0)
    {
        if (tint.A <= 0 || area.IsEmpty || area.Transformed(toScreen).Intersect(Clip).IsEmpty)
            return;

        var transform = Matrix3x2.Create(toScreen.X * area.Width, toScreen.Y * area.Height, Vector2.Transform(area.Min, toScreen));
        quads.Add(new Quad(picture, transform, source, tint, flash, Clip));
    }

    /// <summary>As <see cref="Add"/>, but with everything outside <paramref name="window"/> cut away.</summary>
    internal void AddCropped(Picture? picture, in Matrix3x2 toScreen, Rect area, Rect source, Rect window, Color tint, float flash)
    {
        var shown = area.Intersect(window);
        if (shown.IsEmpty)
            return;

        var part = new Rect(source.PointAt((shown.Min - area.Min) / area.Size), source.PointAt((shown.Max - area.Min) / area.Size));
        Add(picture, toScreen, shown, part, tint, flash);
    }
}
