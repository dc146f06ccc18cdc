using System.Collections.Concurrent;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>The game's typeface, as unhinted outlines that scale evenly to any size. Any thread may use it.</summary>
public sealed class SkiaTypeface : ITypeface
{
    /// <summary>The size at which outlines are taken: the fonts' own grid, so that nothing is rounded.</summary>
    internal const float Em = 2048;

    private static readonly Lazy<SkiaTypeface> Loaded = new(static () => new SkiaTypeface(ContentFolder.Shipped));

    private readonly Face regular;
    private readonly Face bold;

    private SkiaTypeface(ContentFolder content)
    {
        regular = new Face(content.PathOf("fonts/OpenSans-SemiBold.ttf"));
        bold = new Face(content.PathOf("fonts/OpenSans-ExtraBold.ttf"));
        CapHeight = InkBounds(FontWeight.Bold, 'H').Height;
    }

    public static SkiaTypeface Shipped => Loaded.Value;

    public float CapHeight { get; }

    public float Advance(FontWeight weight, char character) => ShapeOf(weight, character).Advance;

    public Rect InkBounds(FontWeight weight, char character) => ShapeOf(weight, character).Ink;

    /// <summary>A copy of the character's outline at the size <see cref="Em"/>, with y downwards.</summary>
    internal SKPath OutlineOf(FontWeight weight, char character) => new(ShapeOf(weight, character).Outline);

    private Shape ShapeOf(FontWeight weight, char character) => (weight == FontWeight.Bold ? bold : regular)[character];

    private sealed record Shape(SKPath Outline, float Advance, Rect Ink);

    private sealed class Face(string path)
    {
        private readonly ConcurrentDictionary<char, Shape> shapes = new();

        private readonly SKTypeface typeface =
            SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"{path} is missing.");

        public Shape this[char character] => shapes.GetOrAdd(character, static (character, self) => self.Read(character), this);

        private Shape Read(char character)
        {
            using var font = new SKFont(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            ushort glyph = font.GetGlyph(character);
            var outline = font.GetGlyphPath(glyph) ?? new SKPath();
            var ink = outline.TightBounds;
            var bounds = new Rect(ink.Left, -ink.Bottom, ink.Width, ink.Height);
            return new Shape(outline, font.MeasureText([glyph]) / Em, bounds.Scaled(1 / Em));
        }
    }
}
