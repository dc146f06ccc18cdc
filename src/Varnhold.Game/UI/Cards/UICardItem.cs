/*
 * Fills a card's tile from its CardData and the player's entry, and bobs an arrow on it while the
 * card can be upgraded. Initialize stores both and redraws the tile through UpdateUI; calling it
 * again on the same tile refreshes it. CardManager supplies the number of cards needed, the
 * level's multiplier and whether an upgrade is possible. The widgets are optional, and a write is
 * skipped where its widget is missing. The arrow's bob is restarted after a refresh and in
 * OnEnable.
 */
using QuorvexTweening;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>One card's tile. It fills in whichever of the labels and pictures its layout has.</summary>
public sealed class UICardItem : Component
{
    public const int CardImageDefaultSize = 90;

    private const int NoTween = -1;
    private const float ArrowRise = 4;
    private const float ArrowRiseSeconds = 0.3f;

    /// <summary>
    /// Holds NoTween while no bob has been started, so that RestartArrow cancels only where there
    /// is something to cancel.
    /// </summary>
    private int arrowTweenId = NoTween;

    public bool IsInitialized => PlayerCard is not null;

    public Label? cardLevelText { get; init; }

    public Label? cardProgressText { get; init; }

    public Label? cardNameText { get; init; }

    public Label? cardRarityText { get; init; }

    public Label? cardDescriptionText { get; init; }

    public Label? cardStatsTypeText { get; init; }

    public Label? cardStatsText { get; init; }

    public Image? CardImage { get; init; }

    /// <summary>What takes the card's picture size: the picture itself, unless a frame round it is given.</summary>
    public Widget? cardImageRectTransform { get => field ?? CardImage; init; }

    public Slider? progressBarSlider { get; init; }

    public Image? progressBarImage { get; init; }

    public Color normalProgressBarColor { get; init; }

    public Color upgradeProgressBarColor { get; init; }

    /// <summary>It bobs above its parent's middle.</summary>
    public SceneObject? upgradeArrowGo { get; init; }

    public Color commonColor { get; init; }

    public Color rareColor { get; init; }

    public Color epicColor { get; init; }

    public Color legendaryColor { get; init; }

    public Image? cardBackgroundImage { get; init; }

    /// <summary>
    /// Has its default value until Initialize runs; IsInitialized tells whether it has.
    /// </summary>
    public CardData CardData { get; private set; }

    /// <summary>The collection's own entry, not a copy.</summary>
    public PlayerCardData? PlayerCard { get; private set; }

    public string? GetCardId() => PlayerCard?.CardId;

    public void Initialize(CardData cardData, PlayerCardData playerCard)
    {
        (CardData, PlayerCard) = (cardData, playerCard);
        UpdateUI(playerCard);
    }

    public void OnCardInfoButtonClicked()
    {
        UIMainMenu.Me.CardsScreen.ShowCardDetailsPopup(this);
        Utils.PlaySfx(SoundKeys.Button);
    }

    // Tiles are also filled in while they are hidden, and a tween does not outlive its object's activity.
    protected override void OnEnable() => RestartArrow();

    private void UpdateUI(PlayerCardData entry)
    {
        cardNameText?.Text = CardData.Name ?? "";
        cardDescriptionText?.Text = CardData.Description ?? "";
        cardLevelText?.Text = CardTexts.Level(entry.Level);
        UpdateStats(entry.Level);
        cardRarityText?.Text = CardData.RarityString;

        int required = CardManager.Me.GetCardsRequiredForNextLevel(entry.CardId);
        cardProgressText?.Text = $"{entry.NumBought}/{required}";
        // The cast keeps the fraction that integer division would drop: 3 cards of 4 give 0.75
        // instead of 0.
        progressBarSlider?.Value = (float)entry.NumBought / required;
        SetUpgradeArrowVisibility();
        SetCardBackgroundColor(CardData.Rarity);
        // A size below 1 falls back to the default: 0 gives 90, while 120 stays 120. The one
        // number serves for both width and height.
        cardImageRectTransform?.SizeDelta = new Vector2(CardData.ImgUISize < 1 ? CardImageDefaultSize : CardData.ImgUISize);
    }

    /// <summary>A card that raises both figures shows only its damage here.</summary>
    private void UpdateStats(int level)
    {
        // Attack is chosen whenever its multiplier is above 1, and health otherwise: attack 1 with
        // health 1.5 gives 1.5 and "Unit Health".
        var (factor, kind) = CardData.AttackMultiplier > 1
            ? (CardData.AttackMultiplier, "Unit Damage")
            : (CardData.HealthMultiplier, "Unit Health");
        // A factor of 1 or less raises nothing, so both labels are left as they are. They are also
        // filled only as a pair.
        if (cardStatsText is null || cardStatsTypeText is null || factor <= 1)
            return;

        // The card's base factor grows with level and rarity: 1.5 with a multiplier of 1.2 is
        // written as 1.80x.
        cardStatsText.Text = CardTexts.Factor(factor * CardManager.Me.GetLevelRarityMultiplier(level, CardData.Rarity));
        cardStatsTypeText.Text = kind;
    }

    private void SetUpgradeArrowVisibility()
    {
        // The bar's colour and the arrow tell the same thing and change together; a layout that
        // lacks one has the other left alone.
        if (upgradeArrowGo is null || progressBarImage is null)
            return;

        bool canUpgrade = CardManager.Me.CanUpgradeCard(GetCardId());
        progressBarImage.Color = canUpgrade ? upgradeProgressBarColor : normalProgressBarColor;
        // Set before RestartArrow, which starts a bob only on an arrow that is active in the
        // scene.
        upgradeArrowGo.Active = canUpgrade;
        RestartArrow();
    }

    private void RestartArrow()
    {
        if (arrowTweenId != NoTween)
            QuorvexTween.Cancel(upgradeArrowGo);
        // Cleared before the early return, so that a hidden arrow is not taken for one that is
        // still moving.
        arrowTweenId = NoTween;
        // The arrow may be switched on while its tile is hidden. The bob then waits for OnEnable.
        if (upgradeArrowGo is not { IsActiveInScene: true })
            return;

        // A cancelled bob can leave the arrow partway up, so it goes back to the middle before the
        // next one starts.
        upgradeArrowGo.LocalPosition = Vector3.Zero;
        var bob = QuorvexTween.MoveY(upgradeArrowGo, ArrowRise, ArrowRiseSeconds, isLocal: true)
            .SetEase(QuorvexEaseType.EaseInOutSine)
            .SetLoopPingPong();
        arrowTweenId = bob.Id;
        bob.Start();
    }

    /// <summary>
    /// The switch is evaluated only if there is an image, so its last arm may read the image's
    /// colour. A rarity outside the four named ones thus keeps the present colour.
    /// </summary>
    private void SetCardBackgroundColor(CardRarity rarity) => cardBackgroundImage?.Color = rarity switch
    {
        CardRarity.Common => commonColor,
        CardRarity.Rare => rareColor,
        CardRarity.Epic => epicColor,
        CardRarity.Legendary => legendaryColor,
        _ => cardBackgroundImage.Color,
    };
}
