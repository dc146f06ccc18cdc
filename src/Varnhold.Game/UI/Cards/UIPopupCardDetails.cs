/*
 * Fills a popup for one card from a tile that the caller hands over, and lets the player upgrade
 * that card. Show keeps the tile, draws from it and only then activates the popup. Initialize is
 * the one redraw path: it passes the tile's card, player entry and picture to cardItem, then sets
 * the button and the factor rows. A click upgrades through the cards screen and runs Initialize
 * again on the same tile.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>One card enlarged, with its factors and the button that upgrades it.</summary>
public sealed class UIPopupCardDetails : UIPopupBase
{
    private UICardItem? sourceCard;

    public required Label AttackMultiplierText { get; init; }

    public required Label HealthMultiplierText { get; init; }

    public required Label BaseHealthMultiplierText { get; init; }

    public required Label CoinsGainedMultiplierText { get; init; }

    public required SceneObject AttackMultiplierContainer { get; init; }

    public required SceneObject HealthMultiplierContainer { get; init; }

    public required SceneObject BaseHealthMultiplierContainer { get; init; }

    public required SceneObject CoinsGainedMultiplierContainer { get; init; }

    public required UICardItem cardItem { get; init; }

    public UICustomButton? upgradeButton { get; init; }

    public required Label upgradeButtonText { get; init; }

    public void Show(UICardItem sourceCard)
    {
        this.sourceCard = sourceCard;
        Initialize();
        SceneObject.Active = true;
    }

    public override void Initialize()
    {
        // Without a tile, or with one that has no player entry, the popup keeps whatever it showed
        // before.
        if (sourceCard is not { CardData: var card, PlayerCard: { } entry })
            return;

        cardItem.Initialize(card, entry);
        if (sourceCard.CardImage is { } picture)
            cardItem.CardImage?.Sprite = picture.Sprite;
        Log.Info($"Popup initialized for card {card} and player card {entry}");
        UpdateUpgradeButtonState(entry);
        UpdateMultipliers(card);
    }

    public void OnUpgradeButtonClicked()
    {
        UIMainMenu.Me.CardsScreen.UpgradeCard(sourceCard?.CardData.Id);
        // Reads the tile again, so that the factors and the button follow the upgrade.
        Initialize();
        Utils.PlaySfx(SoundKeys.UpgradeCard);
    }

    private void UpdateUpgradeButtonState(PlayerCardData entry)
    {
        if (upgradeButton is null)
            Log.Error("Upgrade button is null");
        else
            UIManager.SetCustomButtonInteractable(upgradeButton, upgradeButtonText, CardManager.Me.CanUpgradeCard(entry.CardId));
    }

    private void UpdateMultipliers(CardData card)
    {
        var factors = CardManager.Me.GetCardMultipliers(card.Id);
        // The card's own factor decides whether the row shows, while the text comes from
        // CardManager: a factor of 1 hides the row, 1.2 shows it.
        AttackMultiplierContainer.Active = card.AttackMultiplier > 1;
        AttackMultiplierText.Text = CardTexts.Factor(factors.AttackMultiplier);
        HealthMultiplierContainer.Active = card.HealthMultiplier > 1;
        HealthMultiplierText.Text = CardTexts.Factor(factors.HealthMultiplier);
        BaseHealthMultiplierContainer.Active = CoinsGainedMultiplierContainer.Active = false;
    }
}
