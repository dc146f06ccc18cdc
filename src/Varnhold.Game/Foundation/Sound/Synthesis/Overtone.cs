namespace Varnhold.Game.Foundation;

/// <summary>One sine of a <see cref="Tone"/>.</summary>
/// <param name="Ratio">Its frequency over the tone's. Whole numbers make strings and horns, others wood and metal.</param>
/// <param name="Level">Its strength while the tone is at its loudest.</param>
/// <param name="Damping">How many times faster than the tone it dies away. Above 1, the tone is brightest when loudest.</param>
public readonly record struct Overtone(double Ratio, double Level, double Damping = 1);
