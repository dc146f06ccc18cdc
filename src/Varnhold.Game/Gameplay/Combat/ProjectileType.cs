namespace Varnhold.Game.Gameplay;

/// <summary>How a projectile flies: straight, or in an arc.</summary>
public enum ProjectileType
{
    Linear = 0,
    Arrow = 1,
}
