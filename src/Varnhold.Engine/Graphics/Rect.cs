/*
 * Keeps two corners without ordering them, so an inverted rectangle is a legal value that counts
 * as empty. Intersect relies on this: disjoint inputs give inverted corners, which IsEmpty then
 * detects.
 */
namespace Varnhold.Engine.Graphics;

/// <summary>An upright rectangle, with y upwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// The negated test also makes a rectangle with NaN corners empty.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    /// <summary>
    /// The upper edges are excluded, so a point on the border of two neighbours belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>The point at a share of the width and of the height.</summary>
    public Vector2 PointAt(Vector2 share) => Min + (Size * share);

    public Rect Intersect(Rect other) => new(Vector2.MaxNative(Min, other.Min), Vector2.MinNative(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.MinNative(Min, other.Min), Vector2.MaxNative(Max, other.Max));

    public Rect Offset(Vector2 by) => new(Min + by, Max + by);

    /// <summary>
    /// Scales about the origin, so the centre moves too.
    /// </summary>
    public Rect Scaled(float factor) => new(Min * factor, Max * factor);

    /// <summary>The upright rectangle around this one after it is mapped.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Half the extent along each screen axis: a 2 x 2 square turned by 45 degrees reaches
        // about 1.41 each way.
        var reach = ((Vector2.Abs(matrix.X) * Width) + (Vector2.Abs(matrix.Y) * Height)) / 2;
        return new Rect(center - reach, center + reach);
    }
}
