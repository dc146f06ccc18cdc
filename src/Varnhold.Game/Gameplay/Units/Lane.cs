namespace Varnhold.Game.Gameplay;

/// <summary>Who stands on the lane, by side and in order of arrival, and where the fighters stand this frame.</summary>
internal sealed class Lane
{
    private const long Stale = -1;

    private readonly List<Unit> playerUnits = [];
    private readonly List<Unit> enemyUnits = [];

    // The player's fighters, then the enemy's, with their positions at the same indices.
    private readonly List<Unit> fighters = [];
    private readonly Crowd crowd = new();
    private int playerFighterCount;
    private long surveyedFrame = Stale;

    /// <summary>A side's units, its base included.</summary>
    public IReadOnlyList<Unit> UnitsOf(UnitFaction faction) => ListOf(faction);

    public void Add(Unit unit)
    {
        ListOf(unit.Faction).Add(unit);
        surveyedFrame = Stale;
    }

    public void Remove(Unit unit)
    {
        ListOf(unit.Faction).Remove(unit);
        surveyedFrame = Stale;
    }

    public void Clear()
    {
        playerUnits.Clear();
        enemyUnits.Clear();
        surveyedFrame = Stale;
    }

    /// <summary>The living fighter of a side that is nearest to x along the lane; of equals, the first to have arrived.</summary>
    public Unit? NearestFighter(UnitFaction faction, float x)
    {
        Survey();
        int index = crowd.NearestAlongLane(x, faction == UnitFaction.Player ? ..playerFighterCount : playerFighterCount..);
        return index < 0 ? null : fighters[index];
    }

    /// <summary>Gives every fighter its steering force: away from its neighbours of both sides, and towards its target.</summary>
    public void UpdateFlockingBehavior(float separationRadius)
    {
        Survey();
        var pushes = crowd.Separate(separationRadius);
        for (int i = 0; i < pushes.Length; i++)
        {
            var unit = fighters[i];
            var seek = CalculateSeekForce(unit, unit.Movement.GetCurrentTarget());
            unit.Movement.ApplyFlockingForce(new Vector3(0, pushes[i], 0), seek);
        }

        // The movement step comes next.
        surveyedFrame = Stale;
    }

    private static Vector3 CalculateSeekForce(Unit unit, Unit? target) =>
        target is null ? Vector3.Zero : Heading.Between(unit.Position, target.Position);

    private List<Unit> ListOf(UnitFaction faction) => faction == UnitFaction.Enemy ? enemyUnits : playerUnits;

    // Nobody moves between combat and flocking, so one survey serves both unless someone arrives or falls.
    private void Survey()
    {
        if (surveyedFrame == Time.Frame)
            return;

        surveyedFrame = Time.Frame;
        fighters.Clear();
        crowd.Clear();
        AddFighters(playerUnits);
        playerFighterCount = fighters.Count;
        AddFighters(enemyUnits);
    }

    private void AddFighters(List<Unit> units)
    {
        foreach (var unit in units)
        {
            if (unit.IsBase || !Unit.IsUnitAlive(unit))
                continue;

            fighters.Add(unit);
            crowd.Add(unit.Position);
        }
    }
}
