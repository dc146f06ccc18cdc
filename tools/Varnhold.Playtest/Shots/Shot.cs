namespace Varnhold.Playtest;

/// <summary>A picture of the game.</summary>
/// <param name="Name">The beginning of its files' names.</param>
/// <param name="Play">Takes a game that has just been started to the moment of the picture.</param>
internal sealed record Shot(string Name, Action<HeadlessGame> Play)
{
    public HeadlessOptions Options { get; init; } = new();

    /// <summary>Whether it is taken just once, at the size in its options, and not in each shape of window.</summary>
    public bool KeepsItsSize { get; init; }
}

/// <summary>The shots of one area of the game. Every class that implements this is found and taken.</summary>
internal interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
