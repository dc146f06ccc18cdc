namespace Varnhold.Engine.Widgets;

/// <summary>Shows a sprite stretched over its rectangle, in nine slices when it has borders, or else a plain colour.</summary>
public class Image(string name) : Widget(name)
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When off, the image itself is not drawn. Its children are.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The share of the width that is drawn, from the left.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    private protected virtual float Highlight => 0;

    private protected override void DrawSelf(DrawList list, in Matrix3x2 toScreen, float opacity)
    {
        if (!Enabled)
            return;

        DrawLayer(list, toScreen, Sprite, Color.Faded(opacity), Highlight);
        if (Sprite?.Trim is { } trim)
            DrawLayer(list, toScreen, trim, Color.White.WithAlpha(Color.A * opacity), 0);
    }

    private void DrawLayer(DrawList list, in Matrix3x2 toScreen, Sprite? sprite, Color tint, float flash)
    {
        var area = Rect;
        var window = new Rect(area.Min.X, area.Min.Y, area.Width * FillAmount, area.Height);
        if (sprite is null || sprite.Slice == default)
        {
            list.AddCropped(sprite, toScreen, area, Rect.Unit, window, tint, flash);
            return;
        }

        var low = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var high = new Vector2(sprite.Slice.Right, sprite.Slice.Top);
        // Borders that would overlap shrink together, so that corners stay round.
        var room = area.Size / (low + high);
        float fit = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + (low * fit), area.Max - (high * fit), area.Max];
        var natural = sprite.Bounds.Size;
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / natural, Vector2.One - (high / natural), Vector2.One];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                list.AddCropped(sprite, toScreen, Cell(edges, column, row), Cell(cuts, column, row), window, tint, flash);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
