namespace Varnhold.Game.Gameplay;

/// <summary>
/// Positions in flat arrays, for the two searches whose cost grows with the square of the number of units. Both work on
/// several positions at once and still give, to the bit, what a plain loop in the order of adding gives.
/// </summary>
public sealed class Crowd
{
    private const int FirstCapacity = 64;

    private float[] xs = new float[FirstCapacity];
    private float[] ys = new float[FirstCapacity];
    private float[] zs = new float[FirstCapacity];
    private float[] pushes = new float[FirstCapacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector3 position)
    {
        // Doubling keeps the capacity a whole number of vectors, so that the last one can always be read in full.
        if (Count == xs.Length)
        {
            Array.Resize(ref xs, Count * 2);
            Array.Resize(ref ys, Count * 2);
            Array.Resize(ref zs, Count * 2);
            Array.Resize(ref pushes, Count * 2);
        }

        (xs[Count], ys[Count], zs[Count]) = (position.X, position.Y, position.Z);
        Count++;
    }

    /// <summary>The index in a range whose position is nearest to x: the first of equals, or -1 of none.</summary>
    public int NearestAlongLane(float x, Range among)
    {
        var (first, count) = among.GetOffsetAndLength(Count);
        ReadOnlySpan<float> others = xs.AsSpan(first, count);

        // Each element of the vectors keeps the best of the positions that pass through it.
        var gaps = new Vector<float>(float.PositiveInfinity);
        var indices = Vector<int>.AllBitsSet;
        int next = 0;
        for (; next <= count - Vector<float>.Count; next += Vector<float>.Count)
        {
            var gap = Vector.Abs(new Vector<float>(others[next..]) - new Vector<float>(x));
            var isNearer = Vector.LessThan(gap, gaps);
            gaps = Vector.ConditionalSelect(isNearer, gap, gaps);
            indices = Vector.ConditionalSelect(isNearer, Vector<int>.Indices + new Vector<int>(next), indices);
        }

        var (least, nearest) = (float.PositiveInfinity, -1);
        for (int i = 0; i < Vector<float>.Count; i++)
        {
            if (gaps[i] < least || (gaps[i] == least && indices[i] < nearest))
                (least, nearest) = (gaps[i], indices[i]);
        }

        for (; next < count; next++)
        {
            float gap = Math.Abs(others[next] - x);
            if (gap < least)
                (least, nearest) = (gap, next);
        }

        return nearest < 0 ? -1 : first + nearest;
    }

    /// <summary>
    /// For each position, the mean upward push of its neighbours within the radius. A push grows with the inverse square of
    /// the gap across the lane; a level neighbour pushes up by 1, and one on the very same spot not at all.
    /// </summary>
    public ReadOnlySpan<float> Separate(float radius)
    {
        for (int first = 0; first < Count; first += Vector<float>.Count)
            CalculateSeparationForce(first, new Vector<float>(radius)).CopyTo(pushes, first);
        return pushes.AsSpan(0, Count);
    }

    // The vectors run over those who are pushed, not over their neighbours, so each sum is added up in the plain order.
    private Vector<float> CalculateSeparationForce(int first, Vector<float> radius)
    {
        var (x, y, z) = (new Vector<float>(xs, first), new Vector<float>(ys, first), new Vector<float>(zs, first));
        var (zero, one) = (Vector<float>.Zero, Vector<float>.One);
        var (sum, neighbours) = (zero, zero);
        for (int other = 0; other < Count; other++)
        {
            var dx = x - new Vector<float>(xs[other]);
            var dy = y - new Vector<float>(ys[other]);
            var dz = z - new Vector<float>(zs[other]);
            var distance = Vector.SquareRoot((dx * dx) + (dy * dy) + (dz * dz));
            var isNear = Vector.AsVectorSingle(Vector.GreaterThan(distance, zero) & Vector.LessThan(distance, radius));
            var push = Vector.ConditionalSelect(Vector.Equals(dy, zero), one, one / (dy * Vector.Abs(dy)));
            sum += push & isNear;
            neighbours += one & isNear;
        }

        return sum / Vector.Max(neighbours, one);
    }
}
