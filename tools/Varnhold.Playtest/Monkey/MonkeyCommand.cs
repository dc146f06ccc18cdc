/*
 * Splits a total of frames into runs of at most FramesPerSeed, each on a new Monkey with its own
 * consecutive seed, and turns the number of runs that threw into the exit code. Parse takes option
 * pairs off the end and applies each after the ones before it, so the last of a repeated option
 * wins. One Tally passes through all the runs and is printed once, after the last.
 */
using static Varnhold.Playtest.CommandLine;

namespace Varnhold.Playtest;

/// <summary>The command <c>monkey</c>: plays at random, seed after seed, and names each seed that breaks the game.</summary>
internal sealed record MonkeyCommand(int FirstSeed, int Frames)
{
    private const int FramesPerSeed = 20_000;

    /// <summary>Null when an option is unknown or lacks its number.</summary>
    public static MonkeyCommand? Parse(ReadOnlySpan<string> options) => options switch
    {
        [] => new MonkeyCommand(FirstSeed: 1, Frames: 10 * FramesPerSeed),
        [.. var rest, "--seed", var text] when Number(text) is { } seed && Parse(rest) is { } command =>
            command with { FirstSeed = seed },
        [.. var rest, "--frames", var text] when Number(text) is { } frames && Parse(rest) is { } command =>
            command with { Frames = frames },
        _ => null,
    };

    public int Run()
    {
        var tally = new Tally();
        // Rounds up, so a remainder gets a seed of its own: 50,000 frames make 3 seeds, which play
        // 20,000, 20,000 and 10,000.
        int seeds = (int)Math.Ceiling((double)Frames / FramesPerSeed);
        int failures = 0;
        for (int i = 0; i < seeds; i++)
        {
            if (!Survives(FirstSeed + i, Math.Min(FramesPerSeed, Frames - (i * FramesPerSeed)), tally))
                failures++;
        }

        Console.WriteLine($"{seeds} seeds from {FirstSeed}, {failures} failed: {tally}");
        return failures == 0 ? 0 : 1;
    }

    private static bool Survives(int seed, int frames, Tally tally)
    {
        using var monkey = new Monkey(seed, tally);
        try
        {
            monkey.Play(frames);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"Seed {seed} failed: {(failure is PlaytestException ? failure.Message : failure)}");
            Console.Error.WriteLine(monkey.Trail);
            // Names this seed's own share of the frames, which never exceeds FramesPerSeed, so the
            // repeat is a single run.
            Console.Error.WriteLine($"To see it again: monkey --seed {seed} --frames {frames}\n");
            return false;
        }
    }
}
