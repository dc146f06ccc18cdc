using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

/// <summary>A battle in the real scene, with units stood where a test wants them.</summary>
internal static class BattleScene
{
    /// <summary>A battle of the first level in which no wave comes.</summary>
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.Start(options ?? Journeys.Veteran());
        try
        {
            game.ReachBattle();
            EnemyWaveManager.Me.Unload();

            // By then the world's units are loaded, so that a spawn is immediate.
            game.Run(1.5);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A veteran's game whose assets the test can break at any moment.</summary>
    public static HeadlessOptions Breakable(out UnreliableAssets assets, Action<GameData>? change = null)
    {
        var faulty = assets = new UnreliableAssets(new Game.Composition.TemplateCatalog());
        return Journeys.Veteran(change) with { Assets = _ => faulty };
    }

    public static Unit Spawn(UnitFaction side, float x, int unitType = 1)
    {
        var row = GameDataManager.Me.GetUnitById(LevelManager.GetUnitIdForType(LevelManager.Me.CurrentLevel, unitType));
        if (side == UnitFaction.Player)
        {
            ResourceManager.Me.AddFood(row.FoodCost);
            UnitManager.Me.SpawnPlayerUnit(row.Id);
        }
        else
        {
            UnitManager.Me.SpawnEnemyUnit(row);
        }

        var unit = (side == UnitFaction.Player ? UnitManager.Me.PlayerUnits : UnitManager.Me.EnemyUnits)[^1];
        Assert.False(unit.IsBase);
        unit.SceneObject.Position = unit.Position with { X = x };
        return unit;
    }

    public static Unit BaseOf(UnitFaction side) =>
        Assert.IsType<Unit>(side == UnitFaction.Player ? UnitManager.PlayerBase : UnitManager.EnemyBase);

    /// <summary>The components of a type that are out of the pool.</summary>
    public static List<T> Live<T>(this HeadlessGame game) where T : Component =>
        [.. game.Objects.SelectMany(static each => each.Components.OfType<T>()).Where(static each => each.IsLive)];
}
