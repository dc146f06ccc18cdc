using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>
/// The purchases of one game against the record, frame by frame: whatever the record shows bought (cards, their levels,
/// the food rate, the hold's health, units, a rank or a world) has to hold what the rules and the tables make of it, and
/// the coins and gems have to fall by the prices that the screens showed for it and by nothing else. The frames in which a
/// battle is left bank its coins, which the coin ledger judges; a record read in starts the reckoning afresh.
/// </summary>
internal sealed class PurchaseLedger
{
    private const double CardPrice = 100;
    private const double BundlePrice = 950;
    private const int BundleSize = 10;
    private const double TutorialCoins = 100;
    private const double TutorialGems = 1000;
    private const double CostGrowth = C.RESOURCE_RATE_UPGRADE_COST_MULTIPLIER;
    private const double HealthGrowth = C.BASE_HP_UPGRADE_MULTIPLIER;

    /// <summary>More upgrades of one kind than a frame's taps can buy.</summary>
    private const int MostAtOnce = 40;

    private Holding? last;
    private Prices shown = new(null, null, null, null, null);
    private bool wasOnBattlefield;
    private bool isReplaced;
    private string? fault;

    public void Follow(HeadlessGame game)
    {
        game.Stepped += Observe;
        var data = DataManager.MeOrNull ?? throw new PlaytestException("The game has no record to buy with.");
        data.RecordReplaced += () => isReplaced = true;
    }

    /// <summary>Null while every purchase left the record as the rules and the prices shown say.</summary>
    public string? Fault() => fault;

    private void Observe()
    {
        if (DataManager.MeOrNull is not { } data || GameStateManager.MeOrNull is not { } states)
            return;

        var now = Holding.Of(data.GetLocalGameData());
        bool isOnBattlefield = states.IsOnBattlefield;
        bool hasBanked = wasOnBattlefield && !isOnBattlefield;
        if (last is { } before && !isReplaced && !hasBanked && states.CurrentState is not (GameState.None or GameState.Init))
            fault ??= Judge(before, now, shown);
        (last, wasOnBattlefield, isReplaced, shown) = (now, isOnBattlefield, false, Prices.OnScreen());
    }

    private static string? Judge(Holding before, Holding now, Prices shown)
    {
        if (now.World != before.World || now.Rank != before.Rank || IsLastWorldAgain(before, now))
            return NewRankFault(before, now);
        if (CardFault(before, now, shown) is { } cards)
            return cards;

        var spent = new List<(string What, double Price)>();
        if (Upgrades(before, now, spent) is { } upgrades)
            return upgrades;
        if (!before.HasB && now.HasB)
            spent.Add(("unit B", UnlockPrice(now, "UnitB")));
        if (!before.HasC && now.HasC)
            spent.Add(("unit C", UnlockPrice(now, "UnitC")));
        if ((before.HasB && !now.HasB) || (before.HasC && !now.HasC))
            return $"a unit was locked again outside an evolution: B {before.HasB} to {now.HasB}, C {before.HasC} to {now.HasC}.";

        if (ShownFault(spent, shown) is { } mispriced)
            return mispriced;

        double price = spent.Sum(static each => each.Price);
        double expected = Math.Max(0, before.Coins - price);
        bool mayTopUp = before.TutorialStage == (int)TutorialStep.FirstBattleOverReadyForFoodUpgrade && expected < TutorialCoins;
        if (IsAbout(now.Coins, expected, before.Coins, spent.Count) || (mayTopUp && IsAbout(now.Coins, expected + TutorialCoins, before.Coins, spent.Count)))
            return null;

        string bought = spent.Count == 0 ? "nothing that the record shows bought"
            : string.Join(", ", spent.Select(static each => $"{each.What} at {each.Price}"));
        return $"the coins went from {before.Coins} to {now.Coins}, but the prices shown for {bought} leave {expected}.";
    }

    /// <summary>The first purchase of each kind took the price that its button showed when it was pressed.</summary>
    private static string? ShownFault(List<(string What, double Price)> spent, Prices shown)
    {
        foreach (var (what, label) in shown.ByPurchase())
        {
            if (spent.FirstOrDefault(each => each.What == what) is { What: not null } first && label is not null
                && ShownAmount.Parse(label) is { } amount && !Covers(amount, first.Price))
            {
                return $"{what} took {first.Price} coins, but its button showed '{label}'.";
            }
        }

        return null;
    }

    /// <summary>Whether a label's number may stand for the price, which a purse this full writes out only roughly.</summary>
    private static bool Covers(ShownAmount shown, double price) =>
        !double.IsFinite(shown.Low) || !double.IsFinite(shown.High)
        || (price >= shown.Low * (1 - 1e-12) && price <= shown.High * (1 + 1e-12));

    /// <summary>Food and hold upgrades, each found by the step that it takes, with the price that the record showed for it.</summary>
    private static string? Upgrades(Holding before, Holding now, List<(string What, double Price)> spent)
    {
        (float rate, double cost) = (before.FoodRate, before.FoodCost);
        int food = 0;
        for (; food < MostAtOnce && rate < now.FoodRate && rate < DataManager.MaxFoodRate; food++)
        {
            spent.Add(("a food upgrade", cost));
            (rate, cost) = (Math.Clamp(rate + C.FOOD_RATE_INCREASE, 0.18f, DataManager.MaxFoodRate), Money(Math.Round(cost * CostGrowth)));
        }

        if (rate != now.FoodRate || cost != now.FoodCost)
        {
            return $"the food rate went from {before.FoodRate} at {before.FoodCost} coins to {now.FoodRate} at {now.FoodCost}, "
                + $"where {food} upgrades give {rate} at {cost}.";
        }

        (double health, cost) = (before.BaseHp, before.HpCost);
        int hold = 0;
        for (; hold < MostAtOnce && health < now.BaseHp && health < DataManager.MaxBaseHp; hold++)
        {
            spent.Add(("a hold upgrade", cost));
            health = Math.Clamp(Math.Round(Math.Max(Math.Round(health * HealthGrowth), health + C.MIN_BASE_HP_INCREMENT)), 2, DataManager.MaxBaseHp);
            cost = Money(Math.Round(Math.Round(cost * CostGrowth)));
        }

        return health == now.BaseHp && cost == now.HpCost ? null
            : $"the hold's health went from {before.BaseHp} at {before.HpCost} coins to {now.BaseHp} at {now.HpCost}, "
                + $"where {hold} upgrades give {health} at {cost}.";
    }

    /// <summary>
    /// Every copy bought is counted: the copies that a collection holds and has spent on levels grow by the cards bought,
    /// and the total, the summoning level and its count follow the rules of the collection. The gems fall by their prices.
    /// </summary>
    private static string? CardFault(Holding before, Holding now, Prices shown)
    {
        int copies = 0;
        foreach (var (id, card) in now.Cards)
        {
            var earlier = before.Cards.GetValueOrDefault(id, (Level: 0, NumBought: -1));
            if (card.Level < earlier.Level)
                return $"the card {id} fell from level {earlier.Level} to {card.Level}.";

            // At the top level an upgrade still spends its copies.
            int top = Summoning.CopiesFor(C.MAX_CARD_LEVEL);
            int atTop = card.Level == C.MAX_CARD_LEVEL && earlier.Level == C.MAX_CARD_LEVEL && card.NumBought < earlier.NumBought
                ? (earlier.NumBought - card.NumBought + top - 1) / top * top : 0;
            copies += Copies(card) - (earlier.Level == 0 ? 0 : Copies(earlier)) + atTop;
        }

        if (before.Cards.Keys.FirstOrDefault(id => !now.Cards.ContainsKey(id)) is { } lost)
            return $"the card {lost} left the collection.";

        int bought = now.Bought - before.Bought;
        if (copies != bought)
            return $"the total of cards bought went from {before.Bought} to {now.Bought}, but the cards hold {copies} more copies.";

        var (level, inLevel) = (before.Summoning, before.InLevel);
        for (int total = before.Bought + 1; total <= now.Bought; total++)
        {
            inLevel++;
            if (Summoning.LevelAt(total) != level)
                (level, inLevel) = (Summoning.LevelAt(total), 0);
        }

        if (level != now.Summoning || inLevel != now.InLevel)
        {
            return $"after {bought} cards bought from a total of {before.Bought}, the summoning level is {now.Summoning} with "
                + $"{now.InLevel} cards in it, where the collection's rules give {level} with {inLevel}.";
        }

        if (bought > 0 && shown.Card is { } label && ShownAmount.Parse(label) is { } amount && !Covers(amount, CardPrice))
            return $"{bought} cards were bought at {CardPrice} gems a card, but the cards tab showed '{label}'.";
        return GemFault(before, now, bought);
    }

    private static string? GemFault(Holding before, Holding now, int bought)
    {
        double fall = before.Gems - now.Gems;
        // A reward or the tutorial's top-up may come in the same frame.
        double rise = now.Gems - before.Gems;
        if (rise > 0 && (bought == 0 || rise == C.GOAL_REWARD_GEMS || rise == TutorialGems))
            return null;

        for (int bundles = 0; bundles * BundleSize <= bought; bundles++)
        {
            double price = ((bought - (bundles * BundleSize)) * CardPrice) + (bundles * BundlePrice);
            if (IsAbout(now.Gems, Math.Max(0, before.Gems - price), before.Gems, bought))
                return null;
        }

        return $"the gems went from {before.Gems} to {now.Gems} ({fall} taken) for {bought} cards, at the cards tab's "
            + $"{CardPrice} a card or {BundlePrice} for {BundleSize}.";
    }

    /// <summary>Going on from the last world begins it again at rank 1, so that only the fresh rank shows it.</summary>
    private static bool IsLastWorldAgain(Holding before, Holding now) =>
        now.World == RecordRules.LastWorld && now.Rank == 1 && now == Fresh(now) && before != Fresh(before);

    /// <summary>
    /// An evolution, a few at once for a player who has won the levels for them, or a new world begins the rank afresh: no
    /// coins, no upgrades, no units, and the hold of the rank's line-up.
    /// </summary>
    private static string? NewRankFault(Holding before, Holding now)
    {
        bool isEvolution = now.World == before.World && now.Rank > before.Rank;
        bool isNewWorld = now.World == Math.Min(before.World + 1, RecordRules.LastWorld) && now.Rank == 1;
        if (!isEvolution && !isNewWorld)
            return $"world {before.World} at rank {before.Rank} became world {now.World} at rank {now.Rank}.";

        var fresh = Fresh(now);
        string what = isEvolution ? $"evolving to rank {now.Rank}" : $"going on to world {now.World}";
        return now != fresh || now.Gems != before.Gems || now.Bought != before.Bought
            ? $"after {what}, the record holds {now.Coins} coins, food at {now.FoodRate} for {now.FoodCost}, a hold of "
                + $"{now.BaseHp} for {now.HpCost}, units B {now.HasB} and C {now.HasC}, {now.Gems} gems; the tables give "
                + $"no coins, food at {fresh.FoodRate} for {fresh.FoodCost}, a hold of {fresh.BaseHp} for {fresh.HpCost}, "
                + $"no units, {before.Gems} gems."
            : null;
    }

    /// <summary>The holding at the start of its rank, with the hold of the rank's line-up from the tables.</summary>
    private static Holding Fresh(Holding holding)
    {
        string hold = LineUp(holding, "BaseBuildingPlayer");
        return holding with
        {
            Coins = 0,
            FoodRate = C.START_FOOD_RATE,
            FoodCost = C.START_FOOD_RATE_UPGRADE_COST,
            BaseHp = Math.Clamp(Math.Round(TableFile.Units.Number(hold, "Health")), 2, DataManager.MaxBaseHp),
            HpCost = Money(Math.Round(TableFile.Units.Number(hold, "CoinCost"))),
            HasB = false,
            HasC = false,
        };
    }

    private static double UnlockPrice(Holding holding, string slot) => TableFile.Units.Number(LineUp(holding, slot), "CoinCost");

    /// <summary>A column of the line-up row of the record's rank, looked up in the tables' files.</summary>
    private static string LineUp(Holding holding, string column)
    {
        string row = $"world_{((holding.World - 1) % C.MAX_WORLDS) + 1}";
        return TableFile.Levels.Cell(TableFile.Worlds.Cell(row, $"Level{holding.Rank}"), column)
            ?? throw new PlaytestException($"The tables name no {column} for rank {holding.Rank} of {row}.");
    }

    private static int Copies((int Level, int NumBought) card) => 1 + card.NumBought + Summoning.CopiesSpent(card.Level);

    private static double Money(double amount) => Math.Min(Math.Max(0, amount), double.MaxValue);

    /// <summary>Equal, but for what each of a few roundings of a purse this full may move it.</summary>
    private static bool IsAbout(double actual, double expected, double purse, int changes) =>
        Math.Abs(actual - expected) <= (Math.BitIncrement(Math.Max(purse, expected)) - Math.Max(purse, expected)) * (changes + 1);

    /// <summary>The prices on the buttons of the purchases, as the player saw them at the end of a frame.</summary>
    private sealed record Prices(string? Food, string? Hold, string? UnitB, string? UnitC, string? Card)
    {
        public static Prices OnScreen()
        {
            if (UIMainMenu.MeOrNull is not { } menu)
                return new(null, null, null, null, null);

            var upgrades = menu.UpgradeScreen.UpgradeSubScreen;
            return new(
                upgrades.foodRateButtonText.Text, upgrades.baseHpButtonText.Text, upgrades.unitBDetails.UnlockButtonText?.Text,
                upgrades.unitCDetails.UnlockButtonText?.Text, menu.CardsScreen.cardCostText.Text);
        }

        public IEnumerable<(string What, string? Label)> ByPurchase() =>
            [("a food upgrade", Food), ("a hold upgrade", Hold), ("unit B", UnitB), ("unit C", UnitC)];
    }

    /// <summary>What a purchase changes in the record.</summary>
    private sealed record Holding(
        double Coins, double Gems, float FoodRate, double FoodCost, double BaseHp, double HpCost, int World, int Rank,
        bool HasB, bool HasC, int Summoning, int Bought, int InLevel, int TutorialStage,
        IReadOnlyDictionary<string, (int Level, int NumBought)> Cards)
    {
        public static Holding Of(GameData record) => new(
            record.coins, record.gems, record.foodRate, record.foodGenerationUpgradeCost, record.baseHp,
            record.baseHpUpgradeCost, record.currentWorld, record.playerUnitLevel, record.hasBoughtUnit2,
            record.hasBoughtUnit3, record.summoningLevel, record.totalCardsBought, record.cardsInCurrentLevel,
            record.tutorialStage,
            record.playerCards.DistinctBy(static card => card.CardId).ToDictionary(static card => card.CardId, static card => (card.Level, card.NumBought)));
    }
}
