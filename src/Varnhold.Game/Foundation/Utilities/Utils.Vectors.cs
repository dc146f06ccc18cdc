namespace Varnhold.Game.Foundation;

public static partial class Utils
{
    private const float RelativeTolerance = 0.000001f;
    private const float LeastTolerance = 8 * float.Epsilon;

    public static bool AreFloatsClose(float float1, float float2, float difference) => Math.Abs(float1 - float2) < difference;

    /// <summary>Whether a position, cut towards zero, lies on a grid cell.</summary>
    public static bool IsSameAs(this (int X, int Y) vector2Int, Vector3 pos) => vector2Int == ((int)pos.X, (int)pos.Y);

    public static bool IsSameAs(this Vector3 thisPos, Vector3 pos) =>
        thisPos.ToVector2().IsSameAs(pos.ToVector2()) && Approximately(thisPos.Z, pos.Z);

    public static bool IsSameAs(this Vector2 thisPos, Vector2 pos) =>
        Approximately(thisPos.X, pos.X) && Approximately(thisPos.Y, pos.Y);

    public static bool IsSamePos(this Vector3 vector, Vector3 other, float tolerance) =>
        Vector3.DistanceSquared(vector, other) < tolerance * tolerance;

    /// <summary>Always false: no vector counts as negligible. To compare with a tolerance, use <c>IsSamePos</c>.</summary>
    public static bool IsAlmostZero(this Vector3 v) => false;

    public static Vector3 Add(this Vector3 vector, Vector3 other) => vector + other;

    public static Vector3 AddX(this Vector3 vector, float x) => vector.AddXY(x, 0);

    public static Vector3 AddY(this Vector3 vector, float y) => vector.AddXY(0, y);

    public static Vector2 AddY(this Vector2 vector, float y) => vector.AddXY(0, y);

    public static Vector3 AddXY(this Vector3 vector, float x, float y) => vector + new Vector3(x, y, 0);

    public static Vector2 AddXY(this Vector2 vector, float x, float y) => vector + new Vector2(x, y);

    public static Vector3 MultX(this Vector3 vector, float x) => vector with { X = vector.X * x };

    public static Vector3 ReplaceX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector2 ReplaceX(this Vector2 vector, float value) => vector with { X = value };

    public static Vector3 ReplaceY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector2 ReplaceY(this Vector2 vector, float value) => vector with { Y = value };

    public static Vector3 ReplaceZ(this Vector3 vector, float value) => vector with { Z = value };

    public static Vector3 ToVector3(this Vector2 vector, float z = 0) => new(vector, z);

    public static Vector2 ToVector2(this Vector3 vector) => vector.AsVector2();

    /// <summary>Covers one <paramref name="n"/>th of the way to the target; called every frame, it smooths a movement.</summary>
    public static float WeightedAverage(this float start, float target, int n) => (((n - 1) * start) + target) / n;

    /// <inheritdoc cref="WeightedAverage(float, float, int)"/>
    public static Vector2 WeightedAverage(this Vector2 start, Vector2 target, int n) => (((n - 1) * start) + target) / n;

    /// <inheritdoc cref="WeightedAverage(float, float, int)"/>
    public static Vector3 WeightedAverage(this Vector3 start, Vector3 target, int n) => (((n - 1) * start) + target) / n;

    /// <summary>A parabola that is 0 at both ends and <paramref name="height"/> in the middle.</summary>
    public static float CalculateArcY(float t, float height) => height - (4 * height * (t - 0.5f) * (t - 0.5f));

    /// <summary>A point of a thrown arc. Past its end it falls straight down.</summary>
    public static Vector3 LerpArc(this Vector3 start, Vector3 end, float t, float arcHeight) =>
        (start + ((end - start) * Math.Clamp(t, 0, 1))).AddY(CalculateArcY(t, arcHeight));

    /// <inheritdoc cref="LerpArc(Vector3, Vector3, float, float)"/>
    public static Vector2 LerpArc(this Vector2 start, Vector2 end, float t, float arcHeight) =>
        start.ToVector3().LerpArc(end.ToVector3(), t, arcHeight).ToVector2();

    private static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), LeastTolerance);
}
