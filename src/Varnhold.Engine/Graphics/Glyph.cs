namespace Varnhold.Engine.Graphics;

/// <summary>One white character with its pivot at the start of its baseline, in canvas units.</summary>
public sealed class Glyph : Picture
{
    internal Glyph(char character, FontWeight weight, float size, float spread, Rect bounds)
        : base(bounds, PictureSpace.Canvas) =>
        (Character, Weight, Size, Spread) = (character, weight, size, spread);

    public char Character { get; }

    public FontWeight Weight { get; }

    /// <summary>The em.</summary>
    public float Size { get; }

    /// <summary>How far the shape is grown on all sides. An outline is a grown glyph behind a plain one.</summary>
    public float Spread { get; }
}
