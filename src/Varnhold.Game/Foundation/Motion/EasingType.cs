namespace Varnhold.Game.Foundation;

/// <summary>The families of curves that <see cref="Easing"/> offers.</summary>
public enum EasingType
{
    Step,
    Linear,
    Sine,
    Quadratic,
    Cubic,
    Quartic,
    Quintic,
    Bounce,
    Circular,
    Elastic,
    Back,
}
