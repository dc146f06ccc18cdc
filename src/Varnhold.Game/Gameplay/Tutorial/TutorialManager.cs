/*
 * Tracks how far the player has come in the tutorial and points the arrow at the control to tap
 * next. Initialize loads the saved step, and marks the tutorial completed for a player who is no
 * longer new. After that the menus and the battle report events to the public methods: some move
 * currentStep on through Advance or SetCurrentStep, others choose where the arrow points. A step
 * moves on just from the one expected before it, so events out of turn change nothing.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.UI.UIMainMenuToggleGroup;

namespace Varnhold.Game.Gameplay;

/// <summary>Leads a new player through the first spawn, the first food upgrade and the first cards.</summary>
public sealed partial class TutorialManager() : Singleton<TutorialManager>(DuplicateRule.DestroySilently)
{
    private const double CoinTopUp = 100;
    private const double GemTopUp = 1000;

    public TutorialStep currentStep { get; private set; }

    /// <summary>
    /// This compares numbers, so it rests on the order in which TutorialStep declares its steps.
    /// </summary>
    public bool HasUpgradedFood => currentStep > TutorialStep.FirstBattleOverReadyForFoodUpgrade;

    private static bool IsNewPlayer => DataManager.Me.GetCurrentWorld() <= 1 && DataManager.Me.GetMaxLevelWon() <= 0;

    private static UIMainMenuToggleGroup Tabs => UIMainMenu.Me.ToggleGroup;

    public void Initialize()
    {
        HideArrowAndTooltip();
        LoadTutorialProgress();
        // Progress past the first world or a won level overrides the loaded step.
        if (!IsNewPlayer)
            SetCurrentStep(TutorialStep.Completed, saveData: false);
    }

    public bool HasCompletedTutorial()
    {
        LoadTutorialProgress();
        return currentStep == TutorialStep.Completed;
    }

    public void SetCurrentStep(TutorialStep step, bool saveData)
    {
        currentStep = step;
        // The step is stored as its number, so renumbering TutorialStep would change what existing
        // saves mean.
        DataManager.Me.SetTutorialStage((int)step, saveData);
        // The colour depends on currentStep, so it is set after the step.
        SetTutorialArrowColor();
    }

    public void CheckMenuTutorialSteps()
    {
        if (currentStep != TutorialStep.None)
            PointAtDueTab();
        else if (IsNewPlayer)
            Tabs.DisableAllButtons(BATTLE_BUTTON_INDEX + 1);
    }

    public void CheckBattleTutorialSteps() => HideArrowAndTooltip();

    public void CheckBattleOverTutorialSteps()
    {
        // A battle that ends without the first unit having been spawned leaves the tutorial where
        // it was.
        if (currentStep == TutorialStep.SpawnedFirstUnit)
            SetCurrentStep(TutorialStep.FirstBattleOverReadyForFoodUpgrade, saveData: true);
    }

    public void OnUnitAButtonEnabled()
    {
        if (currentStep == TutorialStep.None)
            ShowArrowAtUnitASpawnButton();
    }

    public void OnUnitAButtonClicked() => Advance(TutorialStep.None, TutorialStep.SpawnedFirstUnit);

    public void OnUpgradeFoodButtonPressed() =>
        Advance(TutorialStep.FirstBattleOverReadyForFoodUpgrade, TutorialStep.FoodUpgradedReadyForCards);

    public void OnBuyCardButtonPressed() => Advance(TutorialStep.FoodUpgradedReadyForCards, TutorialStep.Completed);

    public void OnMainMenuToggleButtonPressed(int index)
    {
        // Opening the due tab moves the arrow on to the button inside it. Opening the upgrades or
        // cards tab when it is not due matches no case, so the arrow stays; other tabs send it
        // back to the due tab.
        switch (index, currentStep)
        {
            case (UPGRADES_BUTTON_INDEX, TutorialStep.FirstBattleOverReadyForFoodUpgrade):
                HideArrowAndTooltip();
                ShowArrowAtFoodUpgradeButton();
                break;
            case (CARDS_BUTTON_INDEX, TutorialStep.FoodUpgradedReadyForCards):
                HideArrowAndTooltip();
                ShowArrowAtBuy10xCardsButton();
                break;
            case (not (UPGRADES_BUTTON_INDEX or CARDS_BUTTON_INDEX), _):
                PointAtDueTab();
                break;
        }
    }

    public void OnUpgradeSubScreenToggleButtonPressed(int index)
    {
        if (currentStep != TutorialStep.FirstBattleOverReadyForFoodUpgrade)
            return;

        // On the other sub-screens the food button is out of reach, so the arrow is just hidden.
        HideArrowAndTooltip();
        if (index == UIUpgradesToggleGroup.UPGRADES_BUTTON_INDEX)
            ShowArrowAtFoodUpgradeButton();
    }

    private void LoadTutorialProgress()
    {
        currentStep = (TutorialStep)DataManager.Me.GetTutorialStage();
        SetTutorialArrowColor();
    }

    private void Advance(TutorialStep from, TutorialStep to)
    {
        // Repeated presses end here: after the first unit, later spawns find a different step and
        // neither hide the arrow nor save.
        if (currentStep != from)
            return;

        HideArrowAndTooltip();
        SetCurrentStep(to, saveData: true);
    }

    private void PointAtDueTab()
    {
        // Two steps have a tab to point at; in the others the arrow is hidden.
        if (currentStep == TutorialStep.FirstBattleOverReadyForFoodUpgrade)
            ShowArrowAtUpgradesToggleButton();
        else if (currentStep == TutorialStep.FoodUpgradedReadyForCards)
            ShowArrowAtCardsToggleButton();
        else
            HideArrowAndTooltip();
    }

    private void ShowArrowAtUnitASpawnButton() =>
        ShowArrowAt(UIGameHUD.Me.SpawnUnitAButtonTransform, "Tap here to spawn Unit A", FarOffsetY);

    private void ShowArrowAtUpgradesToggleButton() => ShowArrowAtTab(UPGRADES_BUTTON_INDEX, "Tap here for upgrades");

    private void ShowArrowAtCardsToggleButton() => ShowArrowAtTab(CARDS_BUTTON_INDEX, "Tap here for cards");

    /// <summary>Points at a tab, and locks those that come after it.</summary>
    private void ShowArrowAtTab(int index, string message)
    {
        Tabs.DisableAllButtons(index + 1);
        ShowArrowAt(Tabs.GetToggleButtonTransform(index), message, FarOffsetY);
    }

    private void ShowArrowAtFoodUpgradeButton()
    {
        // The player must be able to afford the step. The full amount is added, not the shortfall:
        // 30 coins become 130, while 100 stay 100.
        if (DataManager.Me.GetCoins() < CoinTopUp)
            DataManager.Me.AddCoins(CoinTopUp);

        var button = UIMainMenu.Me.UpgradeScreen.UpgradeSubScreen.TutorialGetFoodUpgradeButtonTransform();
        ShowArrowAt(button, "Upgrade food production rate", NearOffsetY);
    }

    private void ShowArrowAtBuy10xCardsButton()
    {
        // As with the coins, 999 gems become 1999, and a player with 1000 or more gets none.
        if (DataManager.Me.GetGems() < GemTopUp)
            DataManager.Me.AddGems(GemTopUp);

        ShowArrowAt(UIMainMenu.Me.CardsScreen.TutorialGetBuy10xCardsButtonTransform(), "Buy 10x cards", NearOffsetY);
    }
}
