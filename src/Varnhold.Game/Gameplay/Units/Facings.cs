namespace Varnhold.Game.Gameplay;

/// <summary>The way a unit looks. The value is the sign of its horizontal scale.</summary>
public enum Facings
{
    Left = -1,
    Right = 1,
}
