namespace Varnhold.Playtest;

/// <summary>The frames of a battle in which nothing is spawned, falls or is hit, and no label changes.</summary>
public static class SteadyFrames
{
    private const int Units = 12;
    private const int Frames = 10 * HeadlessGame.FramesPerSecond;

    /// <summary>Plays a battle, and gives the bytes that each of its steady frames allocated, drawing included.</summary>
    public static List<long> Allocations(HeadlessGame game, Action draw)
    {
        game.Stepped += draw;
        game.ReachBattleOf(Units);
        game.Run(1);

        List<long> allocations = [];
        var state = StateOf(game);
        for (int frame = 0; frame < Frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            var earlier = state;
            state = StateOf(game);
            if (state == earlier)
                allocations.Add(allocated);
        }

        return allocations;
    }

    private static (int Objects, int OutOfThePool, double Health, string Texts) StateOf(HeadlessGame game) => (
        game.Objects.Count(),
        game.Stage.Objects.Length,
        Armies.All.Sum(static unit => unit.Health.CurrentHealth),
        string.Join('\n', game.ShownTexts));
}
