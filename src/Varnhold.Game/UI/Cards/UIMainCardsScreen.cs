/*
 * Ties together the collection's list, the purchase buttons and the card popups, and has
 * CardManager carry out purchases and upgrades. Both actions check their conditions first, let
 * CardManager do the work, and then redraw the figures with UpdateUI and the tiles with
 * RefreshCardList. Initialize can be run again: ResetCardsUI does so after throwing the tiles
 * away, and OnShown calls that when the cloud sync version differs from the last one it saw.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The cards tab: the collection, and the place where cards are bought and upgraded.</summary>
public sealed partial class UIMainCardsScreen : UIMainScreenBase
{
    public const double CARD_PURCHASE_COST = 100;
    public const double CARD_PURCHASE_COST_10X = 950;

    private const int BundleSize = 10;

    private int lastCloudSyncVersion;

    public required UIGlobalStatsBar GlobalStatsBar { get; init; }

    public required UICustomButton purchaseCardButton { get; init; }

    public required UICustomButton purchase10xCardButton { get; init; }

    public required Label cardCostText { get; init; }

    public required UIPopupCardDetails cardDetailsPopup { get; init; }

    public required UIPopupCardNewSummoned cardNewSummonedPopup { get; init; }

    public required UISummonPercentProgressBar summonPercentProgressBar { get; init; }

    public required UIPopupGlobalStats globalStatsPopup { get; init; }

    public required UIPopupSummonPercent summonPercentPopup { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        UpdateUI();
        SetCardsScrollViewYAnchors();
        // Not waited for: the rest of the setup goes on while templates load, and the tiles turn
        // up one after another.
        RefreshCardList().Forget();
        cardDetailsPopup.Hide();
        cardNewSummonedPopup.Hide();
        globalStatsPopup.Hide();
    }

    /// <summary>Throws away the tiles of a record that a cloud record has replaced.</summary>
    public override void OnShown()
    {
        int version = DataManager.Me.CloudSyncVersion;
        if (version == lastCloudSyncVersion)
            return;

        Utils.ConsoleLog($"Cloud sync version changed from {lastCloudSyncVersion} to {version}");
        // Noted so that the next showing rebuilds the list only if another sync has come in
        // between.
        lastCloudSyncVersion = version;
        ResetCardsUI();
    }

    public void ResetCardsUI()
    {
        DestroyTiles();
        // Hidden here because Initialize, which hides the other popups, does not touch this one.
        summonPercentPopup.Hide();
        Initialize();
    }

    public override void ShowGlobalStatsPopup() => globalStatsPopup.Show();

    public void ShowCardDetailsPopup(UICardItem cardItem) => cardDetailsPopup.Show(cardItem);

    public void ShowCardNewSummonedPopup(IReadOnlyList<CardData> newCards) => cardNewSummonedPopup.Show(newCards);

    public void ShowSummonPercentPopup() => summonPercentPopup.Show();

    public Widget TutorialGetBuy10xCardsButtonTransform() => purchase10xCardButton.button;

    public void UpdateButtons()
    {
        purchaseCardButton.SetInteractable(DataManager.Me.HasEnoughGems(CARD_PURCHASE_COST));
        purchase10xCardButton.SetInteractable(DataManager.Me.HasEnoughGems(CARD_PURCHASE_COST_10X));
    }

    public void OnCardButtonClicked()
    {
        PurchaseCards(1);
        // The tutorial is told of the press, not of a purchase: PurchaseCards gives no result
        // back.
        TutorialManager.Me.OnBuyCardButtonPressed();
    }

    public void OnCard10xButtonClicked()
    {
        PurchaseCards(BundleSize);
        TutorialManager.Me.OnBuyCardButtonPressed();
    }

    /// <summary>
    /// Refuses in three steps, for a card that is not owned, for too few duplicates and when
    /// CardManager declines. Each refusal is logged and leaves the screen as it is.
    /// </summary>
    public void UpgradeCard(string? cardId)
    {
        if (CardManager.Me.GetPlayerCardById(cardId) is not { } entry)
        {
            Log.Error($"You don't own the card: {cardId}");
            return;
        }

        int required = CardManager.Me.GetCardsRequiredForNextLevel(cardId);
        // Exactly enough will do: with 5 required, 4 are refused and 5 pass.
        if (entry.NumBought < required)
        {
            Log.Error($"Not enough duplicates to upgrade. Need {required} cards, have {entry.NumBought}.");
            return;
        }

        if (!CardManager.Me.UpgradeCard(cardId))
        {
            Log.Error($"Failed to upgrade card: {cardId}");
            return;
        }

        Log.Info($"Card {cardId} upgraded to level {entry.Level}!");
        RefreshCardList().Forget();
        // The popup of new cards may be open over the list, and its tiles are not among those that
        // RefreshCardList updates.
        if (cardNewSummonedPopup.SceneObject.Active)
            cardNewSummonedPopup.UpdateCardUI();
        UpdateUI();
    }

    private void UpdateUI()
    {
        GlobalStatsBar.Initialize();
        summonPercentProgressBar.Initialize();
        cardCostText.Text = Utils.FormatNumber(CARD_PURCHASE_COST);
        UpdateButtons();
    }

    private void PurchaseCards(int count)
    {
        // Only these two counts have a price; any other would be charged as a bundle below.
        if (count is not (1 or BundleSize))
        {
            Log.Error($"Invalid card count: {count}");
            return;
        }

        double price = count == 1 ? CARD_PURCHASE_COST : CARD_PURCHASE_COST_10X;
        // Asked again although UpdateButtons disables what cannot be paid for, since the gems may
        // have changed after the buttons were last updated.
        if (!DataManager.Me.HasEnoughGems(price))
        {
            Log.Info($"Not enough gems to purchase {count} cards! Need {price} gems.");
            return;
        }

        List<CardData> drawn = [];
        for (int i = 0; i < count; i++)
        {
            // The price is split over the draws: 100 for a single card, 950 / 10 = 95 for each of
            // a bundle. A draw that yields no id is left out, so a bundle can end with fewer than
            // ten cards.
            if (CardManager.Me.PurchaseRandomCard(price / count) is { Id.Length: > 0 } card)
                drawn.Add(card);
        }

        // One card is enough to go on; the popup then shows just those that were drawn.
        if (drawn.Count == 0)
        {
            Log.Error("Failed to purchase any cards!");
            return;
        }

        Utils.PlaySfx(SoundKeys.PurchaseCard);
        // Comes after the draws, so that the totals and the buttons reflect the cards and gems the
        // player now has.
        UpdateUI();
        RefreshCardList().Forget();
        ShowCardNewSummonedPopup(drawn);
    }
}
