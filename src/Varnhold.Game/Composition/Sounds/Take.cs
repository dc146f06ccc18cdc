using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>
/// One of a key's interchangeable clips. Takes differ in pitch, length and colour, each well beyond the pitch that varies
/// from play to play, so that a sound heard a hundred times a battle never seems to repeat itself.
/// </summary>
/// <param name="Number">Which take it is, from 0; it also chooses the noise.</param>
/// <param name="Hertz">The pitch that the recipe is built on.</param>
/// <param name="Length">What the decay of its body is multiplied by. The instant of a blow is as short in every take.</param>
/// <param name="Colour">What its bright layers are made louder by and its dark layers quieter.</param>
internal readonly record struct Take(int Number, double Hertz, double Length, double Colour)
{
    // A sound played higher also comes out shorter and brighter, so higher takes go against that: longer and darker.
    private static readonly (double Length, double Colour)[] Shapes = [(0.6, 1.35), (1, 1), (1.6, 0.75)];

    /// <summary>Three takes on notes from low to high.</summary>
    public static Take[] On(params string[] notes) =>
        [.. notes.Select(static (note, number) => new Take(number, Tone.HertzOf(note), Shapes[number].Length, Shapes[number].Colour))];

    /// <summary>A time of the body of the sound, stretched with the take.</summary>
    public double Long(double seconds) => seconds * Length;
}
