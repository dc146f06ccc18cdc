namespace Varnhold.Game.Gameplay;

/// <summary>The order of a frame's steps on the lane. They follow the animators and projectiles, which land the blows.</summary>
internal static class BattleOrder
{
    public const int Combat = 10;
    public const int Flocking = 20;
    public const int Movement = 30;
}
