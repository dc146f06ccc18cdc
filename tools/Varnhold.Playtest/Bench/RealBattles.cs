using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// A battle as it is played, with its waves, at a given strength: each side is topped up as its units fall, and only the
/// bases are too tough to fall, so that the battle goes on.
/// </summary>
internal sealed class RealBattles
{
    private const int Kinds = 3;
    private const double BaseHealth = 1e9;

    // Long enough for both sides to reach their strength and meet.
    private const double SecondsToMeet = 10;

    private readonly HeadlessGame game;
    private readonly int strength;
    private HashSet<(Unit, int Life)> living = [];
    private double coinsAtStart;
    private int turn;

    private RealBattles(HeadlessGame game, int units) => (this.game, strength) = (game, units / 2);

    /// <summary>Of either side, since the start.</summary>
    public int Fallen { get; private set; }

    public double Coins => GameManager.Me.GetBattleCoins() - coinsAtStart;

    /// <summary>Starts a battle, and plays until it is in full swing.</summary>
    public static RealBattles Start(HeadlessGame game, int units)
    {
        game.ReachBattle();
        UnitManager.PlayerBase!.Health.Initialize(BaseHealth);
        UnitManager.EnemyBase!.Health.Initialize(BaseHealth);
        var battle = new RealBattles(game, units);
        for (int frame = 0; frame < SecondsToMeet * HeadlessGame.FramesPerSecond; frame++)
            battle.Step(update: null);
        (battle.Fallen, battle.coinsAtStart) = (0, GameManager.Me.GetBattleCoins());
        return battle;
    }

    /// <summary>Reinforces both sides, steps a frame, timing its update, and counts the units that fell in it.</summary>
    public void Step(Timings? update)
    {
        Reinforce();
        if (update is null)
            game.Step();
        else
            update.Time(() => game.Step());

        var earlier = living;
        living = [.. Armies.All.Where(static unit => !unit.IsBase).Select(static unit => (unit, unit.LifeNumber))];
        Fallen += earlier.Count(life => !living.Contains(life));
    }

    /// <summary>Sends out a unit for each side that is short of its strength, free of charge. The kinds take turns.</summary>
    private void Reinforce()
    {
        var row = GameDataManager.Me.GetUnitById(LevelManager.GetUnitIdForType(LevelManager.Me.CurrentLevel, (turn++ % Kinds) + 1));
        if (Fighters(UnitManager.Me.PlayerUnits) < strength)
        {
            ResourceManager.Me.AddFood(row.FoodCost);
            UnitManager.Me.SpawnPlayerUnit(row.Id);
        }

        if (Fighters(UnitManager.Me.EnemyUnits) < strength)
            UnitManager.Me.SpawnEnemyUnit(row);
    }

    private static int Fighters(IReadOnlyList<Unit> side) => side.Count(static unit => !unit.IsBase);
}
