using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// What the coins of one battle are worth by the units table: the reward of each enemy seen to fall in the fight, and for
/// each hit on the enemy's hold its reward per point of the hit, rounded. The hits are told apart by the strength of the
/// player's fighters, since one frame may bring several. The cards table names no factor for coins, so the only one is the
/// doubling that an advertisement gives, once the popup shows it.
/// </summary>
internal sealed class CoinLedger
{
    /// <summary>Longer than a coin takes from its drop to the counter; one still on its way when banked counts 1.</summary>
    private const double FlightSeconds = 2.5;

    private const double EarlyCoin = 1;

    private readonly LaneRoll enemies = new(UnitFaction.Enemy);
    private readonly LaneRoll fighters = new(UnitFaction.Player);
    private readonly HashSet<double> strengths = [];
    private readonly List<Drop> drops = [];
    private Unit? hold;
    private double holdHealth;
    private bool wasFighting;
    private bool isHoldKilled;
    private double runningUntil;
    private double closedAt = double.NaN;
    private int kills;
    private int hits;
    private int unexplained;

    /// <summary>Two once the popup has shown the coins doubled for an advertisement.</summary>
    private double factor = 1;

    /// <summary>Whether an advertisement may have doubled them unseen.</summary>
    private bool mayBeDoubled;

    /// <summary>
    /// Whether coins may have been lost, as to a load that failed, so that only the most that fell is held against the
    /// coins banked. Until <see cref="Close"/> is called, each coin may have been taken in early.
    /// </summary>
    public bool MayLoseCoins { get; set; }

    /// <summary>Called after each frame. Only the frames of the battle, and the one that ends it, count.</summary>
    public void Observe()
    {
        // A pause holds the coins on the ground, so only the time that the game ran brings them in.
        if (Time.Scale > 0)
            runningUntil = Time.UnscaledNow;
        bool isFighting = GameStateManager.Me.IsBattleActive;
        if (!isFighting && !wasFighting)
            return;

        fighters.Look(unit => strengths.Add(unit.Combat?.AttackDamage ?? 0), static (_, _) => { });
        enemies.Look(static _ => { }, (unit, isSeenToEnd) => Fell(unit, isSeenToEnd, isFighting));
        WatchHold();
        wasFighting = isFighting;
    }

    /// <summary>Called just before the tap that banks the coins, when the coins still on their way count 1 each.</summary>
    public void Close() => closedAt = runningUntil;

    /// <summary>Called just before the enemy's hold is killed outright: the health that it loses then is no blow's.</summary>
    public void HoldKilled() => isHoldKilled = true;

    /// <summary>Called once the popup shows the coins that fell doubled.</summary>
    public void Doubled() => factor *= 2;

    /// <summary>Called while an advertisement that may double the coins shows, for a player who is not seen to take it.</summary>
    public void MayBeDoubled() => mayBeDoubled = true;

    /// <summary>Null when the coins banked are what fell, give or take the rounding of the purse.</summary>
    /// <param name="banked">What the purse gained.</param>
    /// <param name="give">How far the purse's own precision may have moved that.</param>
    public string? BankFault(double banked, double give = 0)
    {
        double low = 0, high = 0;
        foreach (var drop in drops)
        {
            bool isLanded = closedAt - drop.At >= FlightSeconds;
            low += isLanded ? drop.Low : Math.Min(drop.Low, drop.FewestCoins * EarlyCoin);
            high += isLanded ? drop.High : Math.Max(drop.High, drop.MostCoins * EarlyCoin);
        }

        (low, high) = (MayLoseCoins ? 0 : low * factor, high * (mayBeDoubled ? Math.Max(factor, 2) : factor));
        double slack = 0.5 + give + (1e-9 * high);
        if (banked >= low - slack && banked <= high + slack)
            return null;

        string worth = MayLoseCoins ? $"at most {high:0.##}" : low == high ? $"{low:0.##}" : $"{low:0.##} to {high:0.##}";
        string odd = unexplained == 0 ? "" : $", {unexplained} frames of them unlike any of our fighters' blows";
        return $"it banked {banked:0.##} coins, but the units table makes what fell worth {worth}: "
            + $"{kills} enemies and {hits} hits on the enemy hold{odd}.";
    }

    private static double Reward(Unit unit) => TableFile.Units.Number(unit.UnitData.Id, "CoinReward");

    private void Fell(Unit unit, bool isSeenToEnd, bool isFighting)
    {
        double reward = Reward(unit);
        bool hasDied = isSeenToEnd && unit.Health.CurrentHealth <= 0;
        if (hasDied && isFighting)
        {
            kills++;
            drops.Add(new Drop(Time.UnscaledNow, reward, reward, 1, 1));
        }
        else if (!isSeenToEnd || (hasDied && wasFighting))
        {
            // Fallen as the battle ended, or in a life never seen: its coin may or may not have dropped.
            drops.Add(new Drop(Time.UnscaledNow, 0, reward, 0, 1));
        }
    }

    private void WatchHold()
    {
        if (UnitManager.EnemyBase is not { } current)
            return;
        if (current != hold)
        {
            (hold, holdHealth) = (current, current.Health.CurrentHealth);
            return;
        }

        double health = current.Health.CurrentHealth;
        double lost = holdHealth - health;
        holdHealth = health;
        if (!(lost > 0))
            return;

        double reward = Reward(current);
        bool hasFallen = health <= 0;
        // A hold of endless health drops nothing for a hit, for the hit takes nothing from it. One that is killed may also
        // have taken blows in the same frame.
        if (hasFallen && isHoldKilled)
            drops.Add(Roughly(double.IsFinite(lost) ? lost : 0, hasFallen, reward) with { Low = 0, FewestCoins = 0 });
        else if (double.IsFinite(lost))
            AddBlows(lost, hasFallen, reward);

        if (hasFallen)
            drops.Add(new Drop(Time.UnscaledNow, reward, reward, 1, 1));
    }

    private void AddBlows(double lost, bool hasFallen, double reward)
    {
        if (Split(lost, hasFallen, reward) is { } blows)
        {
            hits += blows.MostCoins;
            drops.Add(blows);
        }
        else
        {
            unexplained++;
            drops.Add(Roughly(lost, hasFallen, reward));
        }
    }

    private Drop? Split(double lost, bool hasFallen, double reward)
    {
        double tolerance = 1e-9 * Math.Max(1, hold!.Health.MaxHealth);
        return Blows.Worth([.. strengths.Where(static strength => strength > 0).Order()], lost, hasFallen, reward, tolerance)
            is { } worth
            ? new Drop(Time.UnscaledNow, worth.Low, worth.High, worth.Fewest, worth.Most)
            : null;
    }

    /// <summary>For blows of some other strength: each rounds by at most half a coin.</summary>
    private Drop Roughly(double lost, bool hasFallen, double reward)
    {
        double weakest = strengths.Where(static strength => strength > 0).DefaultIfEmpty(1).Min();
        int most = (int)Math.Ceiling(lost / weakest) + 1;
        double worth = reward * lost;
        return new Drop(Time.UnscaledNow, hasFallen ? 0 : Math.Max(0, worth - (0.5 * most)), worth + (0.5 * most)
            + (hasFallen ? reward * weakest : 0), 1, most);
    }

    /// <summary>Coins dropped in one frame, worth between the two amounts, and how many coins they were.</summary>
    private sealed record Drop(double At, double Low, double High, int FewestCoins, int MostCoins);
}
