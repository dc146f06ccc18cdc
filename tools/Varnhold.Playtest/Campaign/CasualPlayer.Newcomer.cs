namespace Varnhold.Playtest;

// How a newcomer differs: it buys only what the tutorial points at until the tutorial is over, and evolves only once its
// level has beaten it three times. Each of its battles has to pay for at least the cheapest upgrade.
internal sealed partial class CasualPlayer
{
    private const int LossesBeforeEvolving = 3;

    private const string FoodPointer = "Upgrade food production rate";

    /// <summary>What the game-over popup said the last battle gathered; null when it was left from the pause popup.</summary>
    private string? popupCoins;

    public bool IsNewcomer { get; init; }

    /// <summary>Where the newcomer's battles are noted, with what each paid and the cheapest upgrade after it.</summary>
    public List<PaidBattle> Pay { get; init; } = [];

    /// <summary>
    /// Whether the newcomer has lost its level often enough at its rank to try evolving. Once the world's last level is won,
    /// what the evolution sub-tab offers is the next world, and it goes there at once.
    /// </summary>
    private bool IsReadyToEvolve()
    {
        if (!IsNewcomer || Data.HasWonFinalLevel())
            return true;

        var (level, rank) = (Data.GetCurrentLevel(), Data.GetPlayerUnitLevel());
        return battles.Count(battle => battle.Level == level && battle.Rank == rank && !battle.IsWon) >= LossesBeforeEvolving;
    }

    /// <summary>
    /// Notes what the battle paid beside the cheapest price on the upgrades screen, which has not changed since the battle
    /// began. A battle left from the pause popup showed no coins, and is judged by what the purse gained.
    /// </summary>
    private void NotePay()
    {
        if (!IsNewcomer)
            return;

        var battle = battles[^1];
        var (food, hold, units) = UpgradeOffers();
        var cheapest = Cheapest([food, hold, .. units]) ?? throw Stuck("on the upgrades screen, with nothing on offer");
        var paid = popupCoins is null ? new ShownAmount(battle.Coins, battle.Coins) : ShownAmount.Parse(popupCoins);
        Require(paid is null ? $"the game-over popup showed '{popupCoins}' coins gathered, which is no number." : null);
        Pay.Add(new PaidBattle(battle, popupCoins ?? $"{battle.Coins}", cheapest.Name, cheapest.Price.Text, paid!.Value));
    }

    /// <summary>Until the tutorial is over, only what it points at; then what the casual player would buy.</summary>
    private Offer? NewcomersPurchase(Offer food, Offer hold, Offer[] units) =>
        IsTutorialOver ? NextPurchase(food, hold, units)
        : game.Shows(FoodPointer) ? food
        : null;

    private static Offer? Cheapest(IEnumerable<Offer> offers) => offers
        .Where(static offer => offer.Button.IsShown && !offer.IsExhausted)
        .MinBy(static offer => offer.ShownPrice.Middle);
}

/// <summary>What a battle paid, as its popup showed it, and the price of the cheapest upgrade then on offer.</summary>
internal sealed record PaidBattle(Battle Battle, string Gathered, string Upgrade, string Price, ShownAmount Paid)
{
    public bool IsShort => Paid.SurelyFallsShortOf(ShownPrice);

    /// <summary>How many times over the battle paid for the upgrade.</summary>
    public double Cover => Paid.Middle / ShownPrice.Middle;

    public ShownAmount ShownPrice => ShownAmount.Parse(Price)!.Value;
}
