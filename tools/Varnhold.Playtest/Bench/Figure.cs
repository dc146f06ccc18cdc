namespace Varnhold.Playtest;

/// <summary>A line of the benchmark's table.</summary>
/// <param name="Name">What was measured.</param>
/// <param name="Value">The game's figure.</param>
/// <param name="Unit">Of the figure and of its floor.</param>
internal sealed record Figure(string Name, double Value, string Unit)
{
    public static string Heading => Row("", "measured", "floor", "ratio", "target", "");

    /// <summary>What the bare job costs, measured in the same run.</summary>
    public double? Floor { get; init; }

    /// <summary>The most that it may be: in times its floor if it has one. A figure without a target is only shown.</summary>
    public double? Target { get; init; }

    public bool IsMiss => Value / (Floor ?? 1) > Target;

    public static double Median(IEnumerable<double> samples)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[sorted.Length / 2];
    }

    public override string ToString() => Row(
        Name,
        $"{Value:0.#} {Unit}",
        Floor is null ? "" : $"{Floor:0.#} {Unit}",
        $"{Value / Floor:0.00}",
        $"{Target}",
        Target is null ? "" : IsMiss ? "MISS" : "ok");

    private static string Row(string name, string value, string floor, string ratio, string target, string verdict) =>
        $"{name,-44}{value,12}{floor,12}{ratio,8}{target,8}  {verdict}".TrimEnd();
}
