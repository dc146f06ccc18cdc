using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Fills the lane with units of all three kinds, who march, shoot and strike but are too tough to fall.</summary>
public static class Armies
{
    private const int Kinds = 3;
    private const double Health = 1e9;

    public static IEnumerable<Unit> All => UnitManager.Me.PlayerUnits.Concat(UnitManager.Me.EnemyUnits);

    /// <summary>Starts a battle without waves, with each side's half of the units spread over its half of the lane.</summary>
    public static void ReachBattleOf(this HeadlessGame game, int units)
    {
        game.ReachBattle();
        EnemyWaveManager.Me.Unload();
        for (int pair = 0; pair < units / 2; pair++)
            SendPair(pair);
        game.RunUntil(() => All.Count(static unit => !unit.IsBase) == units);

        foreach (var unit in All)
        {
            unit.Health.Initialize(Health);
            if (!unit.IsBase)
                unit.SceneObject.Position = unit.Position with { X = unit.Position.X * Rng.Range(0.2f, 1) };
        }
    }

    /// <summary>Sends out one unit for each side, free of charge. The kinds take turns.</summary>
    public static void SendPair(int turn)
    {
        var row = GameDataManager.Me.GetUnitById(LevelManager.GetUnitIdForType(LevelManager.Me.CurrentLevel, (turn % Kinds) + 1));
        ResourceManager.Me.AddFood(row.FoodCost);
        UnitManager.Me.SpawnPlayerUnit(row.Id);
        UnitManager.Me.SpawnEnemyUnit(row);
    }
}
