/*
 * Turns the owned cards into attack and health factors. CalculateMultipliers walks playerCards,
 * scales each card's base factors by GetLevelRarityMultiplier, stores the pair under the card's id
 * and multiplies it into the two totals. The results are a snapshot, so it has to run again after
 * a card is added, removed or levelled.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

public sealed partial class CardManager
{
    private const double UnknownRarityStep = 0.1;

    private readonly Dictionary<string, CardMultipliers> cardMultipliers = [];

    /// <summary>The product of the owned cards' attack factors.</summary>
    public double TotalAttackMultiplier { get; private set; } = 1;

    /// <summary>The product of the owned cards' health factors.</summary>
    public double TotalHealthMultiplier { get; private set; } = 1;

    public double TotalBaseHealthMultiplier { get; } = 1;

    public double TotalCoinsGainedMultiplier { get; } = 1;

    /// <summary>An owned card's factors at its level; all 1 for any other id.</summary>
    public CardMultipliers GetCardMultipliers(string? cardId) =>
        cardId is not null && cardMultipliers.TryGetValue(cardId, out var factors) ? factors : new CardMultipliers();

    /// <summary>A card's worth at a level, relative to its worth at level 1.</summary>
    public double GetLevelRarityMultiplier(int level, CardRarity rarity)
    {
        // From level 2 on the worth is linear, divided by the level 1 worth: a Common card at
        // level 4 gives (2 * 0.05 + 1.08) / 1.03, about 1.146. In each row second minus step
        // equals first, so the line also passes through 1 at level 1.
        return level == 1 ? 1 : rarity switch
        {
            CardRarity.Common => Growth(first: 1.03, second: 1.08, step: 0.05),
            CardRarity.Rare => Growth(first: 1.07, second: 1.18, step: 0.11),
            CardRarity.Epic => Growth(first: 1.18, second: 1.36, step: 0.18),
            CardRarity.Legendary => Growth(first: 1.5, second: 1.8, step: 0.3),
            _ => 1 + UnknownRarityStep * (level - 1),
        };

        double Growth(double first, double second, double step) => ((level - 2) * step + second) / first;
    }

    private void ClearDictionariesAndLists() => cardMultipliers.Clear();

    private void CalculateMultipliers()
    {
        cardMultipliers.Clear();
        // Products start from 1; without this reset, each run would compound on the last.
        TotalAttackMultiplier = TotalHealthMultiplier = 1;
        foreach (var card in playerCards)
        {
            var row = GameDataManager.Me.GetCardById(card.CardId);
            // A card whose row has no id gets no entry and leaves the totals alone.
            if (row.Id is null)
                continue;

            double growth = GetLevelRarityMultiplier(card.Level, row.Rarity);
            // A base factor of 1 or less means no bonus and stays at 1 whatever the level;
            // otherwise growth alone would give the card one.
            var factors = new CardMultipliers
            {
                AttackMultiplier = row.AttackMultiplier > 1 ? row.AttackMultiplier * growth : 1,
                HealthMultiplier = row.HealthMultiplier > 1 ? row.HealthMultiplier * growth : 1,
            };
            cardMultipliers[card.CardId] = factors;
            TotalAttackMultiplier *= factors.AttackMultiplier;
            TotalHealthMultiplier *= factors.HealthMultiplier;
        }

        Log.Info($"Updated multipliers - Attack: {TotalAttackMultiplier:F2}x, Health: {TotalHealthMultiplier:F2}x");
    }

    /// <summary>What one card multiplies.</summary>
    public sealed class CardMultipliers
    {
        public double AttackMultiplier { get; init; } = 1;

        public double HealthMultiplier { get; init; } = 1;

        public double BaseHealthMultiplier { get; init; } = 1;

        public double CoinsGainedMultiplier { get; init; } = 1;

        public override string ToString() => $"Attack: {AttackMultiplier:F2}x, Health: {HealthMultiplier:F2}x";
    }
}
