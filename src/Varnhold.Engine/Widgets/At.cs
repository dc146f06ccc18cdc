namespace Varnhold.Engine.Widgets;

/// <summary>
/// Placements in the words of a layout. A distance named after an edge is the gap between that edge of the parent and the same
/// edge of the widget; <c>x</c> and <c>y</c> lead from middle to middle, to the right and upwards.
/// </summary>
public static class At
{
    public static Placement Center(float x, float y, float width, float height) => Of(Middle(x, width), Middle(y, height));

    public static Placement Top(float x, float top, float width, float height) => Of(Middle(x, width), High(top, height));

    public static Placement Bottom(float x, float bottom, float width, float height) => Of(Middle(x, width), Low(bottom, height));

    public static Placement Left(float left, float y, float width, float height) => Of(Low(left, width), Middle(y, height));

    public static Placement Right(float right, float y, float width, float height) => Of(High(right, width), Middle(y, height));

    public static Placement TopLeft(float left, float top, float width, float height) => Of(Low(left, width), High(top, height));

    public static Placement TopRight(float right, float top, float width, float height) =>
        Of(High(right, width), High(top, height));

    public static Placement BottomLeft(float left, float bottom, float width, float height) =>
        Of(Low(left, width), Low(bottom, height));

    public static Placement BottomRight(float right, float bottom, float width, float height) =>
        Of(High(right, width), Low(bottom, height));

    /// <summary>As wide as the parent, less a margin on either side.</summary>
    public static Placement TopBand(float top, float height, float margin = 0) => Of(Span(margin, margin), High(top, height));

    /// <inheritdoc cref="TopBand"/>
    public static Placement BottomBand(float bottom, float height, float margin = 0) =>
        Of(Span(margin, margin), Low(bottom, height));

    /// <summary>Centred, and as high as the parent less the two gaps.</summary>
    public static Placement Column(float width, float top = 0, float bottom = 0) => Of(Middle(0, width), Span(bottom, top));

    public static Placement Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Placement Fill(float left, float top, float right, float bottom) => Of(Span(left, right), Span(bottom, top));

    private static Axis Low(float gap, float size) => new(0, 0, gap + (size / 2), size);

    private static Axis Middle(float offset, float size) => new(0.5f, 0.5f, offset, size);

    private static Axis High(float gap, float size) => new(1, 1, -gap - (size / 2), size);

    private static Axis Span(float lowGap, float highGap) => new(0, 1, (lowGap - highGap) / 2, -lowGap - highGap);

    private static Placement Of(Axis x, Axis y) =>
        new(new(x.Min, y.Min), new(x.Max, y.Max), new(x.Position, y.Position), new(x.Size, y.Size));

    private readonly record struct Axis(float Min, float Max, float Position, float Size);
}
