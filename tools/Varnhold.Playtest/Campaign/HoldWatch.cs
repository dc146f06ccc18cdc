using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// Watches both holds by their bars, as the player does, and names one that should have fallen: it stands unharmed while
/// nobody defends it and the other side's army is on the field, or its bar is empty and the battle goes on.
/// </summary>
internal sealed class HoldWatch
{
    /// <summary>Longer than the slowest army takes to cross the field to a hold that nobody defends.</summary>
    public const double LongestUnharmedSeconds = 45;

    private readonly Hold ours = new(UnitFaction.Player, "our hold");
    private readonly Hold theirs = new(UnitFaction.Enemy, "the enemy hold");
    private double lastLook = Time.Now;

    /// <summary>The bar over a side's hold, once the hold stands.</summary>
    public static HealthBar? BarOf(UnitFaction side) =>
        (side == UnitFaction.Player ? UnitManager.PlayerBase : UnitManager.EnemyBase)?.SceneObject
            .GetComponentsInChildren<HealthBar>().FirstOrDefault();

    /// <summary>Null while both holds fare as they should. Battle time stands still in a pause, and so does this.</summary>
    public string? Fault()
    {
        double seconds = Time.Now - lastLook;
        lastLook = Time.Now;
        return ours.Fault(seconds) ?? theirs.Fault(seconds);
    }

    private sealed class Hold(UnitFaction side, string name)
    {
        private string look = "";
        private double unharmedSeconds;
        private double emptySeconds;

        /// <summary>Whether its side has nobody on the field and the other side somebody, who will go for the hold.</summary>
        private bool IsExposed
        {
            get
            {
                var units = UnitManager.Me;
                var (own, other) = side == UnitFaction.Player
                    ? (units.PlayerUnits, units.EnemyUnits)
                    : (units.EnemyUnits, units.PlayerUnits);
                return !own.Any(IsFighter) && other.Any(IsFighter);
            }
        }

        public string? Fault(double seconds)
        {
            if (BarOf(side) is not { } bar)
                return null;

            float fill = bar.healthFillImage.FillAmount;
            string figure = bar.healthText?.Text ?? "";
            string seen = $"{fill} {figure}";
            if (seen != look)
                (look, unharmedSeconds) = (seen, 0);
            else if (IsExposed)
                unharmedSeconds += seconds;
            emptySeconds = fill <= 0 || ShownAmount.Parse(figure) is { High: < 0.5 } ? emptySeconds + seconds : 0;

            if (unharmedSeconds >= LongestUnharmedSeconds)
            {
                return $"{name} has stood unharmed at '{figure}' for {unharmedSeconds:F0} s, "
                    + "with nobody to defend it and the other side on the field";
            }

            return emptySeconds >= LongestUnharmedSeconds
                ? $"the bar of {name} has been empty for {emptySeconds:F0} s and the battle goes on"
                : null;
        }

        private static bool IsFighter(Unit unit) => !unit.IsBase && Unit.IsUnitAlive(unit);
    }
}
