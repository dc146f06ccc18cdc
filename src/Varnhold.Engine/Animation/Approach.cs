namespace Varnhold.Engine.Animation;

/// <summary>How a curve travels from the previous key to a key.</summary>
public enum Approach
{
    /// <summary>Flat at both ends.</summary>
    Smooth,
    Linear,
    SpeedUp,
    SlowDown,

    /// <summary>Holds the previous value, then jumps.</summary>
    Jump,
}
