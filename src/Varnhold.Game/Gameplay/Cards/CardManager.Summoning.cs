/*
 * Sells random cards for gems and turns the number bought into a summoning level, which sets the
 * rarity chances of later draws. A purchase checks the gems, draws a card, pays, and hands the
 * card's id to AddCard. That method raises the counters, calls UpdateSummoningLevel and then
 * saves.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

public sealed partial class CardManager
{
    /// <summary>Each summoning level takes this many more purchases than the one before it.</summary>
    private const int PurchasesPerLevel = 5;

    public int GetSummoningLevel() => summoningLevel;

    public int GetTotalCardsBought() => totalCardsBought;

    public int GetSummonedCardsInThisLevel() => cardsInCurrentLevel;

    public int GetMaxCardsForCurrentLevel() => PurchasesPerLevel * summoningLevel;

    public string GetSummonedCardsText() => $"{cardsInCurrentLevel}/{GetMaxCardsForCurrentLevel()}";

    /// <summary>The chance, in percent, of drawing a rarity at a summoning level.</summary>
    public float GetRarityChanceForLevel(int level, CardRarity rarity) => RarityChances.At(level).Of(rarity);

    /// <summary>Buys one card for gems. The empty row means that nothing was bought, and nothing paid.</summary>
    public CardData PurchaseRandomCard(double cost)
    {
        if (!DataManager.Me.HasEnoughGems(cost))
        {
            Log.Warning("Not enough gems to purchase a card!");
            return default;
        }

        var card = GetRandomCardBySummoningLevel();
        // An empty card database gives a row without an id, and this check keeps the player from
        // paying for it. The draw uses the level from before the purchase, since AddCard raises it
        // only afterwards.
        if (card.Id is not null)
        {
            DataManager.Me.SpendGems(cost);
            AddCard(card.Id);
        }

        return card;
    }

    private static List<CardData> CardsOf(CardRarity rarity) =>
        [.. GameDataManager.Me.CardDataList.Where(card => card.Rarity == rarity)];

    private CardData GetRandomCardBySummoningLevel()
    {
        var rarity = RarityChances.At(summoningLevel).Pick(Rng.Value * 100);
        var candidates = CardsOf(rarity);
        if (candidates.Count == 0)
        {
            Log.Warning($"No cards found with rarity {rarity}, falling back to Common");
            candidates = CardsOf(CardRarity.Common);
        }

        if (candidates.Count > 0)
            return candidates[Rng.Range(0, candidates.Count)];

        Log.Error("No cards found in the database!");
        return default;
    }

    private void UpdateSummoningLevel()
    {
        int level = CalculateSummoningLevel();
        if (level == summoningLevel)
            return;

        summoningLevel = level;
        // The purchase that reaches a level still belongs to the one before: the fifth ever moves
        // the text from 4/5 to 0/10.
        cardsInCurrentLevel = 0;
        Log.Info($"Summoning level increased to {level}!");
    }

    private int CalculateSummoningLevel()
    {
        // Level n needs 5 * n * (n - 1) / 2 purchases in all: 5 for level 2, 15 for level 3, 30
        // for level 4. With 14 bought, the search walks down from the top and stops at 2.
        int level = C.MAX_SUMMONING_LEVEL;
        while (level > 1 && totalCardsBought < PurchasesPerLevel * level * (level - 1) / 2)
            level--;
        return level;
    }
}
