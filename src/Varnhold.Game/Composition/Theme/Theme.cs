/*
 * Supplies the palette, text styles and sprites from which Ui builds its widgets. Colours and
 * styles are static fields, computed once, whereas the sprites are properties, so each read goes
 * back to Art. Two-part sprites come from Trimmed, which joins a face and its trim, and plain ones
 * straight from Shape. Icons and pictures are also fitted to a size that the caller gives.
 */
namespace Varnhold.Game.Composition;

/// <summary>The interface's colours, text styles and shapes.</summary>
internal static class Theme
{
    /// <summary>
    /// Must stay above Shade, Scrim and the text styles. Static fields are set from top to bottom,
    /// so one that stood before this would be built from a colour not yet set.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2b2033);
    public static readonly Color Night = Color.Hex(0x39324d);
    public static readonly Color Tray = Color.Hex(0x4a3b57);
    public static readonly Color Purple = Color.Hex(0x6f5a86);
    public static readonly Color Cream = Color.Hex(0xfbf0d9);
    public static readonly Color Sand = Color.Hex(0xefdfbd);
    /// <summary>
    /// Muted and Note are built from this, so it too must stay above them.
    /// </summary>
    public static readonly Color Bronze = Color.Hex(0x93723f);
    public static readonly Color Green = Color.Hex(0x66c648);
    public static readonly Color Lime = Color.Hex(0xbdf08a);
    public static readonly Color Mint = Color.Hex(0xcfe9c1);
    public static readonly Color Blue = Color.Hex(0x4da2f0);
    public static readonly Color Sky = Color.Hex(0xd8ecfc);
    public static readonly Color Gold = Color.Hex(0xffc13b);
    public static readonly Color Orange = Color.Hex(0xf28a45);
    public static readonly Color Red = Color.Hex(0xe8594a);
    public static readonly Color Violet = Color.Hex(0xb36ae8);
    public static readonly Color Silver = Color.Hex(0xb4bccb);
    /// <summary>
    /// Ui.Button gives this to each button as its DisabledColor, whatever the button's normal
    /// colour.
    /// </summary>
    public static readonly Color Disabled = Color.Hex(0xaaa3b3);
    public static readonly Color Player = Color.Hex(0x3d8be0);
    public static readonly Color Enemy = Color.Hex(0xe0523d);

    /// <summary>Pales the coloured face that it lies on.</summary>
    public static readonly Color Gloss = Color.White.WithAlpha(0.55f);

    /// <summary>Behind a counter.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.62f);

    /// <summary>Over whatever lies behind a popup.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.72f);

    // Each size and weight costs a set of glyphs, so screens keep to these.
    public static readonly TextStyle Hero = Outlined(44);
    public static readonly TextStyle Title = Outlined(28);
    public static readonly TextStyle Action = Outlined(22);
    public static readonly TextStyle Caption = Outlined(17);
    public static readonly TextStyle Tiny = Outlined(13);

    // For cream panels.
    public static readonly TextStyle Figure = new(28, Ink);
    public static readonly TextStyle Value = new(22, Ink);
    public static readonly TextStyle Strong = new(17, Ink);
    public static readonly TextStyle Muted = new(17, Bronze);
    public static readonly TextStyle Note = new(13, Bronze);
    public static readonly TextStyle Fact = new(13, Ink);
    public static readonly TextStyle Body = new(18, Ink, FontWeight.Regular);
    public static readonly TextStyle Fine = new(13, Ink, FontWeight.Regular);

    public static Sprite Button => Trimmed("button");

    public static Sprite PressedButton => Trimmed("pressed");

    /// <summary>Open at the bottom, for what stands on the screen's lower edge.</summary>
    public static Sprite Tab => Trimmed("tab");

    public static Sprite Panel => Trimmed("panel");

    public static Sprite Ribbon => Trimmed("ribbon");

    /// <summary>A rounded rectangle without an outline.</summary>
    public static Sprite Plate => Shape("plate");

    public static Sprite Pill => Shape("pill");

    public static Sprite BarTrack => Shape("track");

    public static Sprite BarFill => Trimmed("fill");

    /// <summary>
    /// The id picks one drawing from a shared sheet: "close" asks for ui/icons#close. Ui.Icon
    /// passes the width of its placement as the size.
    /// </summary>
    public static Sprite Icon(string id, float size) => Art.Fitted($"ui/icons#{id}", size);

    public static Sprite Picture(string id, float size) => Art.Fitted($"ui/pictures#{id}", size);

    /// <summary>
    /// White text with an Ink edge, used on coloured or dark faces such as buttons, ribbons and
    /// counters.
    /// </summary>
    private static TextStyle Outlined(float size) => new(size, Color.White, Outline: Ink);

    private static Sprite Shape(string id) => Art.Canvas($"ui/widgets#{id}");

    /// <summary>
    /// Needs two drawings in the widget sheet: "button" takes ui/widgets#button as the face and
    /// ui/widgets#button-trim as its trim. An id passed here must have both.
    /// </summary>
    private static Sprite Trimmed(string id)
    {
        var face = Shape(id);
        face.Trim = Shape($"{id}-trim");
        return face;
    }
}
