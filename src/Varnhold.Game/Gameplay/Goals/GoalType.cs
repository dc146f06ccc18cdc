namespace Varnhold.Game.Gameplay;

/// <summary>What a daily goal counts. Saved as its number.</summary>
public enum GoalType
{
    ProduceFood = 0,
    DefeatEnemies = 1,
    CollectCoins = 2,
    SpawnUnitA = 3,
    SpawnUnitB = 4,
    SpawnUnitC = 5,
}
