/*
 * Holds tints as plain floats that are not clamped here, so a product or blend leaves the 0 to 1
 * range when its inputs do.
 */
using System.Globalization;

namespace Varnhold.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Bits above the lowest 24 are dropped and alpha stays 1: 0xFF8000 gives (1, 128/255, 0).
    /// </summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads <c>#rrggbb</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        int rgb = 0;
        bool isColor = text is ['#', .. { Length: 6 } digits]
            && int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
        // A failed parse leaves rgb at 0, so the caller then gets opaque black, not Clear.
        color = Hex(rgb);
        return isColor;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float opacity) => this with { A = A * opacity };
}
