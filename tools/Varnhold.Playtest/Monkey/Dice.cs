/*
 * Extends Random with stateless draws, so the caller's generator and the order of calls alone
 * decide the outcome.
 */
namespace Varnhold.Playtest;

/// <summary>The monkey's ways of deciding.</summary>
internal static class Dice
{
    /// <summary>
    /// Next(1) can only give 0, so one in 1 is certain.
    /// </summary>
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    /// <summary>Both ends are included.</summary>
    public static int Between(this Random random, int least, int most) => random.Next(least, most + 1);

    /// <summary>
    /// An empty list throws: Next(0) gives 0, and there is no entry 0.
    /// </summary>
    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 PointIn(this Random random, Rect area) => area.PointAt(new(random.NextSingle(), random.NextSingle()));
}
