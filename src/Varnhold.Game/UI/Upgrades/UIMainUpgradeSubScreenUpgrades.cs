/*
 * Initialize fills the food and base rows and hands each unit of the player's line-up to its
 * details component. A purchase goes through ResourceManager, after which the row's price, value
 * and button are read again. A coin change refreshes only the buttons, the base row's visibility
 * and the units' unlock state. Red dot flags raised by the unit components are passed on to the
 * main tab bar in Initialize.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Where coins buy food rate, base health and units B and C.</summary>
public sealed class UIMainUpgradeSubScreenUpgrades : UIMainUpgradeSubScreenBase
{
    public required UICustomButton foodUpgradeButton { get; init; }

    public required UICustomButton baseHpUpgradeButton { get; init; }

    public required Label foodRateButtonText { get; init; }

    public required Label foodRateText { get; init; }

    public required Label baseHpButtonText { get; init; }

    public required Label baseHpText { get; init; }

    public required SceneObject BaseHpUpgradeUIGo { get; init; }

    public required UIUnitDetailsComponent unitADetails { get; init; }

    public required UIUnitDetailsComponent unitBDetails { get; init; }

    public required UIUnitDetailsComponent unitCDetails { get; init; }

    private static DataManager Data => DataManager.Me;

    public override void Initialize()
    {
        UpdateFoodRateUI();
        UpdateBaseHpUI();

        var tables = GameDataManager.Me;
        // The line-up follows the player's unit level and not the selected battle, so picking an
        // earlier battle leaves these units as they are.
        string? lineUpId = tables.GetLevelIdForLevelNumber(Data.GetPlayerUnitLevel(), LevelManager.Me.CurrentWorld);
        var lineUp = tables.GetLevelById(lineUpId);
        // The slot numbers 1 to 3 matter beyond display: the details component never locks slot 1,
        // and looks up the unlock of the others by number.
        unitADetails.Initialize(lineUp.UnitA, 1, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        unitBDetails.Initialize(lineUp.UnitB, 2, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        unitCDetails.Initialize(lineUp.UnitC, 3, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        UpgradeScreen.GlobalStatsBar.Show(true);

        // Unit A is not asked, because slot 1 has no unlock to announce.
        if (!unitBDetails.ShowRedCircleFlag && !unitCDetails.ShowRedCircleFlag)
            return;

        // The flags are lowered once passed on, so each newly affordable unlock is announced once.
        // When the upgrades tab itself is being opened, its OnShown runs later and takes the dot
        // off again.
        UIMainMenu.Me.ToggleGroup.ShowRedCircleOnUpgradesToggle(true);
        unitBDetails.ResetRedCircleBool();
        unitCDetails.ResetRedCircleBool();
    }

    public void OnCoinsChanged()
    {
        unitADetails.OnCoinsChanged();
        unitBDetails.OnCoinsChanged();
        unitCDetails.OnCoinsChanged();
        EnableFoodButton();
        EnableBaseHpButtonAndContainer();
    }

    public void OnFoodUpgradeButtonClicked()
    {
        ResourceManager.Me.UpgradeFoodGenerationRate();
        // The purchase can change both the rate and the next price, so the labels and the button
        // are worked out again after it.
        UpdateFoodRateUI();
        TutorialManager.Me.OnUpgradeFoodButtonPressed();
        // The tutorial may have just moved on to where the base row is offered.
        EnableBaseHpButtonAndContainer();
    }

    public void OnBaseHpUpgradeButtonClicked()
    {
        ResourceManager.Me.UpgradeBaseHp();
        UpdateBaseHpUI();
    }

    public Widget TutorialGetFoodUpgradeButtonTransform() => foodUpgradeButton.button;

    private void UpdateFoodRateUI()
    {
        foodRateButtonText.Text = Utils.FormatNumber(Data.GetFoodGenerationUpgradeCost());
        foodRateText.Text = $"{Data.GetFoodGenerationRate():F2}/s";
        EnableFoodButton();
    }

    private void UpdateBaseHpUI()
    {
        baseHpButtonText.Text = Utils.FormatNumber(Data.GetBaseHpUpgradeCost());
        baseHpText.Text = Utils.FormatNumber(Data.GetBaseHp());
        EnableBaseHpButtonAndContainer();
    }

    private void EnableFoodButton()
    {
        // At the maximum rate the button stays disabled however many coins the player has.
        bool canBuy = Data.HasEnoughCoins(Data.GetFoodGenerationUpgradeCost())
            && Data.GetFoodGenerationRate() < DataManager.MaxFoodRate;
        UIManager.SetCustomButtonInteractable(foodUpgradeButton, foodRateButtonText, canBuy);
    }

    private void EnableBaseHpButtonAndContainer()
    {
        bool canBuy = Data.HasEnoughCoins(Data.GetBaseHpUpgradeCost()) && Data.GetBaseHp() < DataManager.MaxBaseHp;
        UIManager.SetCustomButtonInteractable(baseHpUpgradeButton, baseHpButtonText, canBuy);
        // The row stays hidden until food has been upgraded or the tutorial is complete; either is
        // enough. It is set here so that coin changes and food purchases can both reveal it.
        BaseHpUpgradeUIGo.Active = TutorialManager.Me.HasUpgradedFood || TutorialManager.Me.HasCompletedTutorial();
    }
}
