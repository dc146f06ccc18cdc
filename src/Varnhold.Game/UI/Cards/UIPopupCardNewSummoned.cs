/*
 * Lists bought cards while their tiles are created asynchronously. Show sets the title, empties
 * the list, starts the filling without waiting for its end and activates the popup, so tiles may
 * appear afterwards. A filling remembers listGeneration and gives up once a newer Show has raised
 * it. UpdateCardUI redraws the tiles already listed from current card data.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Shows the cards just bought, one tile for each draw.</summary>
public sealed class UIPopupCardNewSummoned : UIPopupBase
{
    private readonly List<SceneObject> cardItemInstances = [];

    /// <summary>Counts the shows, so that a tile that arrives late does not join the cards of a later purchase.</summary>
    private int listGeneration;

    public required SceneObject cardListContainer { get; init; }

    public required Label titleText { get; init; }

    public void Show(IReadOnlyList<CardData> newCards)
    {
        Initialize(newCards).Forget();
        SceneObject.Active = true;
    }

    public void UpdateCardUI()
    {
        foreach (var tile in cardItemInstances)
        {
            // Tiles that are gone, or whose card or player entry is not found, are left as they
            // are.
            if (tile.Exists()
                && tile.GetComponent<UICardItem>() is { } item
                && GameDataManager.Me.GetCardById(item.GetCardId()) is { Id.Length: > 0 } card
                && CardManager.Me.GetPlayerCardById(card.Id) is { } entry)
            {
                item.Initialize(card, entry);
            }
        }
    }

    private Task Initialize(IReadOnlyList<CardData> newCards)
    {
        titleText.Text = newCards.Count > 1 ? "New Cards" : "New Card";
        // Must come before the filling, which remembers the generation that this step raises.
        ClearCardList();
        return PopulateCardList(newCards);
    }

    private void ClearCardList()
    {
        listGeneration++;
        cardItemInstances.Clear();
        cardListContainer.DestroyChildren();
    }

    private async Task PopulateCardList(IReadOnlyList<CardData> newCards)
    {
        int generation = listGeneration;
        foreach (var card in newCards)
        {
            if (CardManager.Me.GetPlayerCardById(card.Id) is not { } entry)
            {
                Log.Error($"Player card data not found for card ID: {card.Id}");
                continue;
            }

            var tile = await CardTiles.Create(card, cardListContainer);
            // If a second Show raises the count from 1 to 2 during the await, the first filling
            // destroys its unlisted tile and stops. The test precedes the null check, so a stale
            // filling ends even when no tile was made.
            if (generation != listGeneration)
            {
                tile?.Destroy();
                return;
            }

            if (tile is null)
                continue;

            cardItemInstances.Add(tile);
            CardTiles.SetupCardItem(tile, card, entry);
        }
    }
}
