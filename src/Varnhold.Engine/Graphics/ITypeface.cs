namespace Varnhold.Engine.Graphics;

/// <summary>The measures of the game's typeface, in ems, with y upwards from the baseline.</summary>
public interface ITypeface
{
    float CapHeight { get; }

    float Advance(FontWeight weight, char character);

    /// <summary>The rectangle around the character's ink; empty for a space.</summary>
    Rect InkBounds(FontWeight weight, char character);
}
