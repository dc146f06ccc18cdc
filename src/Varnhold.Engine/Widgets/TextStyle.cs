namespace Varnhold.Engine.Widgets;

/// <summary>How a label's text looks. The size is the em, in canvas units.</summary>
public readonly record struct TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold, Color? Outline = null)
{
    internal float OutlineWidth => Outline is null ? 0 : 1 + (Size * 0.075f);
}
