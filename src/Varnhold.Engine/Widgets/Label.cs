using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Engine.Widgets;

/// <summary>
/// Text within a rectangle, shrunk as far as needed to fit it. <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;/color&gt;</c> colour a
/// stretch of it. It is laid out only when it is drawn or measured.
/// </summary>
public sealed class Label : Widget
{
    private readonly TextLayout layout = new();
    private Font fill;
    private Font? outline;

    public Label(string text, TextStyle style)
        : base("Label")
    {
        Text = text;
        Style = style;
        Color = style.Color;
        Prepare(text);
    }

    public string Text { get; set; }

    public TextStyle Style
    {
        get;
        [MemberNotNull(nameof(fill))]
        set
        {
            field = value;
            fill = Font.Get(value.Weight, value.Size, 0);
            outline = value.Outline is null ? null : Font.Get(value.Weight, value.Size, value.OutlineWidth);
        }
    }

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public Color Color { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether a line that is too long goes on in the next.</summary>
    public bool Wraps { get; set; }

    /// <summary>Whether the text starts at the top and runs on below the rectangle, as in a scroll view.</summary>
    public bool Flows { get; set; }

    /// <summary>The factor by which the text was shrunk to fit.</summary>
    public float FitScale => Arranged().Scale;

    public override float ContentHeight => Flows ? Arranged().Height : Height;

    /// <summary>Has the characters of a later text painted beforehand, as those of the first text are.</summary>
    public void Prepare(ReadOnlySpan<char> characters)
    {
        fill.Prepare(characters);
        outline?.Prepare(characters);
    }

    private protected override void DrawSelf(DrawList list, in Matrix3x2 toScreen, float opacity)
    {
        var text = Arranged();
        float alpha = Color.A * opacity;
        var textToScreen = Matrix3x2.CreateScale(text.Scale) * Matrix3x2.CreateTranslation(Rect.Center) * toScreen;
        if (outline is not null && Style.Outline is { } outlineColor)
        {
            // The outline sits a little low, which reads as a shadow.
            var drop = new Vector2(0, -Style.OutlineWidth / 4);
            foreach (var letter in text.Letters)
                Draw(list, textToScreen, outline.GlyphOf(letter.Character), letter.Pen + drop, outlineColor.Faded(alpha));
        }

        foreach (var letter in text.Letters)
            Draw(list, textToScreen, fill.GlyphOf(letter.Character), letter.Pen, (letter.Color ?? Color).WithAlpha(alpha));
    }

    private static void Draw(DrawList list, in Matrix3x2 toScreen, Glyph? glyph, Vector2 pen, Color color)
    {
        if (glyph is not null)
            list.Add(glyph, toScreen, glyph.Bounds.Offset(pen), Rect.Unit, color);
    }

    private TextLayout Arranged()
    {
        layout.Arrange(new TextLayout.Request(Text, Style, Size, Alignment, Wraps, Flows));
        return layout;
    }
}
