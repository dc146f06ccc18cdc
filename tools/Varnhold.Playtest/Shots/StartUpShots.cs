namespace Varnhold.Playtest;

/// <summary>What a new player sees first.</summary>
internal sealed class StartUpShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("loading", static game => game.Step()),
        new("first-launch", static game => game.Run(3)) { Options = new() { Preferences = [] } },
    ];
}
