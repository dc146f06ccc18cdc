namespace Varnhold.Engine.Graphics;

/// <summary>The glyphs of one weight, size and spread.</summary>
internal sealed class Font
{
    // Room for the soft edge of the ink.
    private const float Margin = 1;

    private const string Figures = "0123456789.+/kmbt";

    private static readonly Dictionary<(FontWeight, float, float), Font> Fonts = [];

    private readonly Dictionary<char, Glyph?> glyphs = [];
    private readonly FontWeight weight;
    private readonly float size;
    private readonly float spread;

    static Font() => Stage.TornDown += Fonts.Clear;

    private Font(FontWeight weight, float size, float spread)
    {
        (this.weight, this.size, this.spread) = (weight, size, spread);

        // With these at hand, a number that changes in a battle has nothing to wait for.
        Prepare(Figures);
    }

    public static Font Get(FontWeight weight, float size, float spread)
    {
        if (!Fonts.TryGetValue((weight, size, spread), out var font))
            Fonts[(weight, size, spread)] = font = new Font(weight, size, spread);
        return font;
    }

    /// <summary>Has the display paint those of the characters that are new to this font.</summary>
    public void Prepare(ReadOnlySpan<char> characters)
    {
        if (Host.Current.Display is not { } display)
            return;

        foreach (char character in characters)
        {
            if (!glyphs.ContainsKey(character) && GlyphOf(character) is { } glyph)
                display.Prepare(glyph);
        }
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
