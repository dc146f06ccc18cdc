using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// The fighters of one side that stand on the lane, frame by frame, each life of a pooled unit counted as its own: who
/// has come since the last look, and who has gone.
/// </summary>
internal sealed class LaneRoll(UnitFaction side)
{
    private readonly Dictionary<Unit, (int Life, long Frame)> standing = new(ReferenceEqualityComparer.Instance);
    private readonly List<Unit> gone = [];

    /// <summary>Those who have come, for each of whom the action runs.</summary>
    public void Look(Action<Unit> arrived, Action<Unit, bool> left)
    {
        var units = side == UnitFaction.Player ? UnitManager.Me.PlayerUnits : UnitManager.Me.EnemyUnits;
        long frame = Time.Frame;
        foreach (var unit in units)
        {
            if (unit.IsBase)
                continue;
            if (standing.TryGetValue(unit, out var known) && known.Life == unit.LifeNumber)
            {
                standing[unit] = (known.Life, frame);
                continue;
            }

            if (standing.ContainsKey(unit))
                left(unit, false);
            standing[unit] = (unit.LifeNumber, frame);
            arrived(unit);
        }

        gone.Clear();
        foreach (var (unit, seen) in standing)
        {
            if (seen.Frame != frame)
                gone.Add(unit);
        }

        foreach (var unit in gone)
        {
            // A life that another has already followed ended unseen.
            left(unit, standing[unit].Life == unit.LifeNumber);
            standing.Remove(unit);
        }
    }
}
