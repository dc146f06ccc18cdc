namespace Varnhold.Game.Foundation;

/// <summary>How closely the backdrop follows the tilt. Saved as its number.</summary>
public enum ParallaxQuality
{
    Off = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
