using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>The floor of a battle's update: the pairwise separation and the target search, as plain loops over arrays.</summary>
internal sealed class PlainSearches(int count)
{
    private const float RadiusSquared = UnitManager.SEPARATION_RADIUS * UnitManager.SEPARATION_RADIUS;

    private readonly float[] xs = new float[count];
    private readonly float[] ys = new float[count];
    private readonly float[] pushes = new float[count];
    private readonly int[] targets = new int[count];

    /// <summary>Takes the positions of two sides of equal strength, one after the other.</summary>
    public void Place(Unit[] units)
    {
        for (int i = 0; i < count; i++)
            (xs[i], ys[i]) = (units[i].Position.X, units[i].Position.Y);
    }

    public void Run()
    {
        int half = count / 2;
        for (int i = 0; i < count; i++)
        {
            pushes[i] = MeanPush(xs, ys, xs[i], ys[i]);
            targets[i] = Nearest(xs.AsSpan(i < half ? half : 0, half), xs[i]);
        }
    }

    private static float MeanPush(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, float x, float y)
    {
        var (sum, neighbours) = (0f, 0);
        for (int other = 0; other < xs.Length; other++)
        {
            var (dx, dy) = (x - xs[other], y - ys[other]);
            if ((dx * dx) + (dy * dy) is > 0 and < RadiusSquared)
            {
                sum += dy == 0 ? 1 : 1 / (dy * Math.Abs(dy));
                neighbours++;
            }
        }

        return sum / Math.Max(neighbours, 1);
    }

    private static int Nearest(ReadOnlySpan<float> others, float x)
    {
        var (least, nearest) = (float.PositiveInfinity, -1);
        for (int other = 0; other < others.Length; other++)
        {
            float gap = Math.Abs(others[other] - x);
            if (gap < least)
                (least, nearest) = (gap, other);
        }

        return nearest;
    }
}
