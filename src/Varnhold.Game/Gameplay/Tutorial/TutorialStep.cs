namespace Varnhold.Game.Gameplay;

/// <summary>How far a new player has been led. The numbers are saved.</summary>
public enum TutorialStep
{
    None = 0,
    SpawnedFirstUnit = 1,
    FirstBattleOverReadyForFoodUpgrade = 2,
    FoodUpgradedReadyForCards = 3,
    Completed = 4,
}
