namespace Varnhold.Game.Gameplay;

/// <summary>Directions on the lane.</summary>
internal static class Heading
{
    private const float LeastDistance = 0.00001f;

    /// <summary>The direction from one point to another, of length 1, or zero when they all but coincide.</summary>
    public static Vector3 Between(Vector3 from, Vector3 to)
    {
        var way = to - from;
        float distance = way.Length();
        return distance > LeastDistance ? way / distance : Vector3.Zero;
    }
}
