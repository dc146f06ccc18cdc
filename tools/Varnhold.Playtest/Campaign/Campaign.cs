using System.Text.Json;
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>One player's way from a new record through the worlds, each begun by starting the game on a new day.</summary>
internal sealed class Campaign
{
    private readonly MemoryFiles files = new();
    private readonly HeadlessOptions firstDay;
    private int daysPlayed;

    public Campaign(int seed)
    {
        firstDay = new HeadlessOptions { Seed = seed, FileStore = _ => files };
        files.Write(Preferences.FileName, JsonSerializer.Serialize(firstDay.Preferences));
    }

    public bool UnlocksUnits { get; init; } = true;

    /// <summary>What the player has bought so far, from the first world on.</summary>
    public Purchases Purchases { get; } = new();

    /// <summary>Whether the player is a newcomer, whose battles are noted in <see cref="Pay"/>.</summary>
    public bool IsNewcomer { get; init; }

    public List<PaidBattle> Pay { get; } = [];

    /// <summary>Plays until the next world has begun, or the minutes are up.</summary>
    public WorldReport PlayWorld(double mostMinutes)
    {
        var saves = new SaveLedger();
        using var game = HeadlessGame.Start(firstDay with
        {
            Seed = (firstDay.Seed * C.MAX_WORLDS) + daysPlayed,
            Date = firstDay.Date.AddDays(daysPlayed++),
            FileStore = saves.Watch(firstDay.FileStore),
        });
        saves.Follow(game);
        return new CasualPlayer(game, UnlocksUnits, Purchases, saves) { IsNewcomer = IsNewcomer, Pay = Pay }.PlayWorld(mostMinutes);
    }
}
