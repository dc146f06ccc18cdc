/*
 * Compares the crowd's separation and nearest-neighbour search with plain loops over the same
 * positions, which serve as the reference. The results must be equal to the last bit, so a change
 * to the order in which either side adds its floats can fail the test.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

public sealed class CrowdTests
{
    private const float Radius = UnitManager.SEPARATION_RADIUS;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(64)]
    [InlineData(203)]
    public void Gives_exactly_what_the_plain_loops_give(int count)
    {
        // Half stand on a coarse grid, which makes ties, level neighbours and shared spots.
        var random = new Random(count);
        Vector3[] positions =
        [
            .. Enumerable.Range(0, count).Select(i => i % 2 == 0
                ? new Vector3(random.Next(-8, 8) / 4f, random.Next(-3, 4) / 5f, 0)
                : new Vector3((random.NextSingle() * 4) - 2, random.NextSingle() - 0.5f, 0)),
        ];

        // What a larger crowd left in the arrays must not count.
        var crowd = new Crowd();
        // More entries than the test needs are added and cleared first, so leftovers would lie
        // just behind the real ones.
        for (int i = 0; i < count + 9; i++)
            crowd.Add(new Vector3(0.1f, 0.1f, 0));
        crowd.Clear();
        Array.ForEach(positions, crowd.Add);

        Assert.Equal(positions.Select(each => PlainPush(each, positions)), crowd.Separate(Radius).ToArray());
        // A third is cut off, so counts 0 and 1 give an empty first range, where -1 is expected.
        int split = count / 3;
        // Grid points are 0.25 apart, so an offset of 0.125 lies midway between two and forces
        // ties. The appended 0 keeps the loop running for an empty crowd.
        foreach (float x in positions.Select(static each => each.X + 0.125f).Append(0))
        {
            Assert.Equal(PlainNearest(x, positions, 0, split), crowd.NearestAlongLane(x, ..split));
            Assert.Equal(PlainNearest(x, positions, split, count), crowd.NearestAlongLane(x, split..));
        }
    }

    private static float PlainPush(Vector3 position, Vector3[] all)
    {
        var (sum, neighbours) = (0f, 0);
        foreach (var gap in all.Select(other => position - other))
        {
            // A distance of 0 is left out, which skips the unit itself and others on the same
            // spot.
            if (MathF.Sqrt((gap.X * gap.X) + (gap.Y * gap.Y) + (gap.Z * gap.Z)) is > 0 and < Radius)
            {
                // A neighbour 0.2 below pushes up by 1 / 0.04 = 25, one above pushes down; a level
                // one counts as 1, which avoids dividing by zero.
                sum += gap.Y == 0 ? 1 : Math.Sign(gap.Y) / (gap.Y * gap.Y);
                neighbours++;
            }
        }

        return neighbours > 0 ? sum / neighbours : 0;
    }

    /// <summary>
    /// The sort is stable, so of two equally near units the lower index wins. Indices refer to the
    /// whole array, not to the range.
    /// </summary>
    private static int PlainNearest(float x, Vector3[] all, int first, int end) =>
        Enumerable.Range(first, end - first).OrderBy(i => Math.Abs(all[i].X - x)).FirstOrDefault(-1);
}
