namespace Varnhold.Engine.Graphics;

/// <summary>The glyphs of one weight, size and spread.</summary>
internal sealed class Font
{
    // Room for the soft edge of the ink.
    private const float Margin = 1;

    private const string Figures = "0123456789.+/k";

    private static readonly Dictionary<(FontWeight, float, float), Font> Fonts = [];

    private readonly Dictionary<char, Glyph?> glyphs = [];
    private readonly FontWeight weight;
    private readonly float size;
    private readonly float spread;

    static Font() => Stage.TornDown += Fonts.Clear;

    private Font(FontWeight weight, float size, float spread)
    {
        (this.weight, this.size, this.spread) = (weight, size, spread);
        if (Host.Current.Display is not { } display)
            return;

        // With these at hand, a number that changes in a battle has nothing to wait for. Letters are painted when first shown.
        foreach (char character in Figures)
        {
            if (GlyphOf(character) is { } glyph)
                display.Prepare(glyph);
        }
    }

    public static Font Get(FontWeight weight, float size, float spread)
    {
        if (!Fonts.TryGetValue((weight, size, spread), out var font))
            Fonts[(weight, size, spread)] = font = new Font(weight, size, spread);
        return font;
    }

    /// <summary>Null for a character without ink.</summary>
    public Glyph? GlyphOf(char character)
    {
        if (glyphs.TryGetValue(character, out var glyph))
            return glyph;

        var ink = Host.Current.Typeface.InkBounds(weight, character).Scaled(size);
        var room = new Vector2(spread + Margin);
        var bounds = new Rect(Vector2.Round(ink.Min - room), Vector2.Round(ink.Max + room));
        return glyphs[character] = ink.IsEmpty ? null : new Glyph(character, weight, size, spread, bounds);
    }
}
