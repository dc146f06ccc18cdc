namespace Varnhold.Engine.Graphics;

/// <summary>One quad of a frame.</summary>
/// <param name="Picture">What it shows; null for a plain colour.</param>
/// <param name="Transform">Maps the unit square to the view's pixels, with y upwards.</param>
/// <param name="Source">The part of the picture shown, from (0, 0) at its lower left to (1, 1).</param>
/// <param name="Tint">Multiplies the picture.</param>
/// <param name="Flash">How far it is turned white, from 0 to 1.</param>
/// <param name="Clip">The pixels outside of which nothing is drawn.</param>
public readonly record struct Quad(Picture? Picture, Matrix3x2 Transform, Rect Source, Color Tint, float Flash, Rect Clip);
