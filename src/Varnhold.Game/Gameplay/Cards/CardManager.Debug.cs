/*
 * Grants or wipes the card collection in bulk. Both paths change the card state first, then save
 * it and rebuild the multipliers, which are derived from playerCards and go stale when it changes.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Gameplay;

public sealed partial class CardManager
{
    /// <summary>Adds one copy of every card, free of charge.</summary>
    public void DebugPurchaseAllCards()
    {
        var cards = GameDataManager.Me.CardDataList;
        Log.Info($"Debug purchasing all {cards.Count} cards...");
        foreach (var card in cards)
        {
            if (card.Id is null)
                continue;

            AddCard(card.Id);
            Log.Info($"Purchased card: {card.Name} (ID: {card.Id}, Rarity: {card.Rarity})");
        }

        SaveCardData();
        CalculateMultipliers();
        Log.Info($"Debug purchase complete. Added {cards.Count} cards to collection.");
    }

    public void DebugResetCards()
    {
        playerCards = [];
        cardsInCurrentLevel = totalCardsBought = 0;
        summoningLevel = 1;
        SaveCardData();
        // With no cards left the loop in there multiplies nothing, so both totals fall back to 1.
        CalculateMultipliers();
        Initialize();
        UIMainMenu.Me.CardsScreen.ResetCardsUI();
        Log.Info("Cards reset successfully. Summoning level reset to 1.");
    }
}
