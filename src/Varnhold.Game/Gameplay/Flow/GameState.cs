namespace Varnhold.Game.Gameplay;

/// <summary>Where the game stands, from the start-up to the end of a battle.</summary>
public enum GameState
{
    None = 0,
    Init = 1,
    Menu = 2,
    Battle = 3,
    BattleOver = 4,

    /// <summary>The menu again, with the first level of the next world built behind it.</summary>
    TravelToNextWorld = 5,
}
