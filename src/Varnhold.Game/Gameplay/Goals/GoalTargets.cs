/*
 * Picks a random target for a goal type when DailyGoalManager makes that goal the current one.
 * Coin targets follow the current level's first enemy unit and fall back to a fixed range when
 * that unit cannot be read.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Draws how much a daily goal asks for.</summary>
internal static class GoalTargets
{
    private const int OtherTarget = 10;
    private const float MinCoinTarget = 30;
    private const float MaxCoinTarget = 300;

    public static int Draw(GoalType type) => type switch
    {
        GoalType.ProduceFood => Between(15, 30),
        GoalType.DefeatEnemies => Between(10, 25),
        GoalType.CollectCoins => DrawCoinsForLevel() ?? Between(50, 150),
        GoalType.SpawnUnitA or GoalType.SpawnUnitB => Between(7, 15),
        GoalType.SpawnUnitC => Between(2, 6),
        _ => OtherTarget,
    };

    /// <summary>
    /// Rng.Range leaves out its upper bound for whole numbers, so the added 1 lets the highest
    /// value be drawn.
    /// </summary>
    private static int Between(int least, int most) => Rng.Range(least, most + 1);

    /// <summary>About what a dozen of the level's common enemies drop. Null while no level is loaded.</summary>
    private static int? DrawCoinsForLevel()
    {
        try
        {
            var enemy = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentLevel.UnitA);
            if (enemy.Id is null)
                return null;

            float kills = Rng.Range(8f, 15f);
            float coins = MathF.Round((float)(enemy.CoinReward * kills));
            float spread = Rng.Range(0.8f, 1.2f);
            // A reward of 5 with 10 kills and a spread of 1.2 gives 60; a reward of 2 with 8 kills
            // and 0.8 gives 13, raised to 30.
            return (int)Math.Clamp(MathF.Round(spread * coins), MinCoinTarget, MaxCoinTarget);
        }
        catch (InvalidOperationException failure)
        {
            Log.Error($"Error calculating coin goal target: {failure.Message}");
            return null;
        }
    }
}
