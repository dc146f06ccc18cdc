/*
 * Runs the benchmarks whose name contains the filter and prints their figures as a table. The exit
 * code is 1 for an unknown name, a failed benchmark or a missed target, and otherwise 0.
 */
namespace Varnhold.Playtest;

/// <summary>Measures the game beside the floor of each job. The two take turns, so a busy machine slows both alike.</summary>
internal static class BenchCommand
{
    private static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Benches =
    [
        ("update", UpdateBench.Measure),
        ("drawing", DrawingBench.Measure),
        ("launch", ProgramBench.MeasureLaunch),
        ("memory", ProgramBench.MeasureMemory),
        ("tour", ProgramBench.MeasureTour),
    ];

    public static int Run(string filter)
    {
        // Case is ignored and part of a name will do: "LA" picks launch alone, and an empty filter
        // picks them all.
        var benches = Array.FindAll(Benches, bench => bench.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (benches.Length == 0)
        {
            Console.Error.WriteLine($"The benchmarks are: {string.Join(", ", Benches.Select(static bench => bench.Name))}.");
            return 1;
        }

        Console.WriteLine(Figure.Heading);
        bool hasMissed = false;
        try
        {
            // Benchmarks run lazily, one after another, so the rows of the earlier ones are
            // already printed if a later one fails.
            foreach (var figure in benches.SelectMany(static bench => bench.Measure()))
            {
                Console.WriteLine(figure);
                // A miss is only remembered, so the remaining figures are still measured.
                hasMissed |= figure.IsMiss;
            }
        }
        catch (Exception failure) when (failure is IOException or PlaytestException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        return hasMissed ? 1 : 0;
    }
}
