using System.Runtime.InteropServices;

namespace Varnhold.Engine.Graphics;

/// <summary>A frame as plain data: quads from back to front.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>How many of the first quads lie behind a solid colour that fills the view, and so need no drawing.</summary>
    public int Covered { get; private set; }

    /// <summary>Applies to the quads added from now on.</summary>
    internal Rect Clip { get; set; }

    internal void Reset()
    {
        quads.Clear();
        Covered = 0;
        Clip = Screen.Area;
    }

    /// <summary>Adds a part of a picture stretched over an area, unless none of it would be seen.</summary>
    internal void Add(Picture? picture, in Matrix3x2 toScreen, Rect area, Rect source, Color tint, float flash = 0)
    {
        if (tint.A <= 0 || area.IsEmpty || area.Transformed(toScreen).Intersect(Clip).IsEmpty)
            return;

        var corner = Vector2.Transform(area.Min, toScreen);
        var transform = Matrix3x2.Create(toScreen.X * area.Width, toScreen.Y * area.Height, corner);
        if (picture is null && tint.A >= 1 && FillsView(transform))
            Covered = quads.Count;
        quads.Add(new Quad(picture, transform, source, tint, flash, Clip));
    }

    /// <summary>As <see cref="Add"/>, but with everything outside <paramref name="window"/> cut away.</summary>
    internal void AddCropped(
        Picture? picture, in Matrix3x2 toScreen, Rect area, Rect source, Rect window, Color tint, float flash)
    {
        var shown = area.Intersect(window);
        if (shown.IsEmpty)
            return;

        var (from, to) = ((shown.Min - area.Min) / area.Size, (shown.Max - area.Min) / area.Size);
        Add(picture, toScreen, shown, new Rect(source.PointAt(from), source.PointAt(to)), tint, flash);
    }

    private bool FillsView(in Matrix3x2 transform)
    {
        var filled = Rect.Unit.Transformed(transform).Intersect(Clip);
        return transform is { M12: 0, M21: 0 } && Vector2.Round(filled.Size) == Screen.Size;
    }
}
