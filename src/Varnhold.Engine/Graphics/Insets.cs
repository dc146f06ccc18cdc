namespace Varnhold.Engine.Graphics;

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets Scaled(float factor) => new(Left * factor, Top * factor, Right * factor, Bottom * factor);
}
