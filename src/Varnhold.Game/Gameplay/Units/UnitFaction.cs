namespace Varnhold.Game.Gameplay;

/// <summary>The side that a unit or a base fights for.</summary>
public enum UnitFaction
{
    Player = 0,
    Enemy = 1,
}
