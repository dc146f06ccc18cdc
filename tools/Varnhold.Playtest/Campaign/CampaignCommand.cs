using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using static Varnhold.Playtest.CommandLine;

namespace Varnhold.Playtest;

/// <summary>
/// The command <c>campaign</c>: proves the tables by playing them, and names each band that they miss. A screen that tells
/// the player something untrue, or that does not answer, ends the campaign at once.
/// </summary>
internal sealed record CampaignCommand(int Seed, int Worlds)
{
    private const double LeastSlowdownWithUnitA = 1.25;
    private const double LongestIdleSeconds = 300;

    /// <summary>Null when an option is unknown or lacks its number.</summary>
    public static CampaignCommand? Parse(ReadOnlySpan<string> options) => options switch
    {
        [] => new CampaignCommand(Seed: 1, Worlds: C.MAX_WORLDS),
        [.. var rest, "--seed", var text] when Number(text) is { } seed && Parse(rest) is { } command =>
            command with { Seed = seed },
        [.. var rest, "--worlds", var text] when Number(text) is > 0 and int worlds && Parse(rest) is { } command =>
            command with { Worlds = worlds },
        _ => null,
    };

    public int Run()
    {
        string[] faults;
        List<WorldReport> worlds = [];
        try
        {
            var purchases = Play(worlds);
            faults =
            [
                .. Pace.Faults(worlds), .. UnlockFaults(worlds), .. Newcomer.Faults(Seed), .. IdleFaults(worlds),
                .. PurchaseFaults(worlds, purchases),
            ];
        }
        catch (PlaytestException stuck)
        {
            // What the screen showed is past doubting, and no pace can be measured beyond it.
            faults = [stuck.Message];
        }

        foreach (string fault in faults)
            Console.Error.WriteLine(fault);

        Console.WriteLine($"Seed {Seed}, {worlds.Count} worlds: {faults.Length} faults");
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>Each level is watched from behind the strongest hold that the player had there.</summary>
    private static string[] IdleFaults(IEnumerable<WorldReport> worlds) =>
    [
        .. worlds.SelectMany(static world => world.Levels, static (_, battles) => battles[^1])
            .Where(static battle => !IsLostByDoingNothing(battle))
            .Select(static battle => $"Doing nothing does not lose level {battle.Place} within {LongestIdleSeconds} s."),
    ];

    private static bool IsLostByDoingNothing(Battle battle)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(record =>
        {
            (record.currentWorld, record.baseHp, record.maxLevelWon) = (battle.World, battle.HoldHealth, battle.Level - 1);
            record.currentLevel = record.currentLevelMax = record.maxLevelReached = record.playerUnitLevel = battle.Level;
        }));
        game.ReachBattle();
        for (int seconds = 0; seconds < LongestIdleSeconds && GameStateManager.Me.IsBattleActive; seconds++)
            game.Run(1);
        return !GameStateManager.Me.IsBattleActive && !GameManager.Me.HasPlayerWon;
    }

    /// <summary>A whole campaign has to have made every kind of purchase.</summary>
    private static IEnumerable<string> PurchaseFaults(List<WorldReport> worlds, Purchases purchases) =>
        worlds.Count == C.MAX_WORLDS && worlds[^1].IsFinished ? purchases.Faults() : [];

    private Purchases Play(List<WorldReport> worlds)
    {
        Console.WriteLine(WorldReport.Heading);
        var campaign = new Campaign(Seed);
        do
        {
            worlds.Add(campaign.PlayWorld(Pace.MostWorldMinutes));
            Console.WriteLine(worlds[^1]);
        }
        while (worlds.Count < Worlds && worlds[^1].IsFinished);
        Console.WriteLine(campaign.Purchases);
        return campaign.Purchases;
    }

    /// <summary>
    /// A player who goes without units B and C has to take longer over a world. World 1 may not show it: there the waves
    /// set the pace, and a casual player wins each level at the first try of its rank with or without them. So the worlds
    /// are played in turn without them until one takes long enough.
    /// </summary>
    private IEnumerable<string> UnlockFaults(List<WorldReport> worlds)
    {
        var alone = new Campaign(Seed) { UnlocksUnits = false };
        foreach (var usual in worlds)
        {
            // Once it has taken long enough, the rest of the world would prove nothing more.
            double enough = usual.Minutes * LeastSlowdownWithUnitA;
            var world = alone.PlayWorld(enough);
            string progress = world.IsFinished ? "finished" : $"at rank {world.Battles[^1].Rank}";
            Console.WriteLine($"With unit A alone, world {world.World} is {progress} after {world.Minutes:F0} minutes.");
            if (world.Minutes >= enough || !world.IsFinished)
                yield break;
        }

        yield return $"Units B and C are not worth their price in any of the {worlds.Count} worlds played.";
    }
}
