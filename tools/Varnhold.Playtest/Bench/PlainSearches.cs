/*
 * Does the two searches of a battle's update on bare arrays, as a yardstick for the game's own.
 * Place copies the positions in, and Run then works out a push and a target for each fighter. Both
 * sides share the arrays, the player's in front, and the players field marks where the enemies
 * begin. Call Place before Run, and again whenever units have moved.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>The floor of a battle's update: the pairwise separation and the target search, as plain loops over arrays.</summary>
internal sealed class PlainSearches(int capacity)
{
    private const float RadiusSquared = UnitManager.SEPARATION_RADIUS * UnitManager.SEPARATION_RADIUS;

    private readonly float[] xs = new float[capacity];
    private readonly float[] ys = new float[capacity];
    private readonly float[] pushes = new float[capacity];
    private readonly int[] targets = new int[capacity];
    private int players;
    private int count;

    /// <summary>Takes the positions of the fighters of both sides, the player's first.</summary>
    public void Place(IEnumerable<Unit> playerSide, IEnumerable<Unit> enemySide)
    {
        count = 0;
        foreach (var unit in playerSide)
            Add(unit);
        // From here on, indices below this are the player's and the rest are the enemy's.
        players = count;
        foreach (var unit in enemySide)
            Add(unit);
    }

    public void Run()
    {
        var x = xs.AsSpan(0, count);
        var y = ys.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            pushes[i] = MeanPush(x, y, x[i], y[i]);
            // The index counts within the other side's slice: with 3 players, a player's target 0
            // is element 3 of xs. It is -1 if that side is empty.
            targets[i] = Nearest(i < players ? x[players..] : x[..players], x[i]);
        }
    }

    private static float MeanPush(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, float x, float y)
    {
        var (sum, neighbours) = (0f, 0);
        for (int other = 0; other < xs.Length; other++)
        {
            var (dx, dy) = (x - xs[other], y - ys[other]);
            // The lower bound leaves out the unit itself, as well as any other on exactly the same
            // spot.
            if ((dx * dx) + (dy * dy) is > 0 and < RadiusSquared)
            {
                // Keeps the sign of dy and grows as the gap shrinks: 0.5 gives 4 and -0.5 gives
                // -4. Level neighbours count as 1, which avoids dividing by zero.
                sum += dy == 0 ? 1 : 1 / (dy * Math.Abs(dy));
                neighbours++;
            }
        }

        // Without neighbours this is 0 / 1, not NaN.
        return sum / Math.Max(neighbours, 1);
    }

    private static int Nearest(ReadOnlySpan<float> others, float x)
    {
        var (least, nearest) = (float.PositiveInfinity, -1);
        for (int other = 0; other < others.Length; other++)
        {
            float gap = Math.Abs(others[other] - x);
            // Being strict, this keeps the first of two equally near units.
            if (gap < least)
                (least, nearest) = (gap, other);
        }

        return nearest;
    }

    private void Add(Unit unit)
    {
        // Bases are no fighters, and units beyond the capacity are left out rather than
        // overrunning the arrays.
        if (unit.IsBase || count == capacity)
            return;

        (xs[count], ys[count]) = (unit.Position.X, unit.Position.Y);
        count++;
    }
}
