/*
 * Catches the game before its menu: after a single step, after a load that lacks one asset, and at
 * the age question, which comes up with empty preferences.
 */
namespace Varnhold.Playtest;

/// <summary>What a new player sees first.</summary>
internal sealed class StartUpShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("loading", static game => game.Step()),
        new("loading-error", static game => game.Run(1))
        {
            Options = new() { Assets = static assets => new UnreliableAssets(assets) { Missing = { "GameData/units.csv" } } },
        },
        new("age-popup", static game =>
        {
            game.Run(1);
            game.Tap("Age slider");
        })
        {
            Options = new() { Preferences = [] },
        },
    ];
}
