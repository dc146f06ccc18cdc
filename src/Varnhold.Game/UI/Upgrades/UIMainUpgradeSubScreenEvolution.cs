/*
 * UpdateBattleLevelUI rebuilds the whole panel from the managers' current state, and runs on
 * initialization, on enabling, on coin changes and after the evolve button has acted. That button
 * has three uses, tried in order: going to the next world, taking an evolution earned by a win,
 * and buying one with coins. The portrait loads on its own without holding up the texts.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Where the line-up evolves to its next rank, and where a conquered world is left for the next.</summary>
public sealed class UIMainUpgradeSubScreenEvolution : UIMainUpgradeSubScreenBase
{
    /// <summary>
    /// Address of the portrait requested last. The panel is rebuilt on every coin change, and this
    /// comparison keeps that from reloading the same portrait.
    /// </summary>
    private string? lastSetBasePrefabAddress;

    public required UICustomButton evolveButton { get; init; }

    public required Label evolveButtonText { get; init; }

    public required Label CurrentWorldNumberText { get; init; }

    public required Label CurrentDifficultyText { get; init; }

    public required Label BattleNumberText { get; init; }

    public required Label WinBattleNumberText { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>Takes the description's place once the final battle is won.</summary>
    public required SceneObject WorldWonGo { get; init; }

    public required UIUpgradeBaseButton UpgradeBaseButton { get; init; }

    public required SceneObject BasePortraitContainer { get; init; }

    public required UITransformScaleAnimateCoroutine BasePortraitScaleAnimator { get; init; }

    public bool IsInitialized { get; private set; }

    private static DataManager Data => DataManager.Me;

    /// <summary>
    /// Made on first use, because a property initializer could not read BasePortraitContainer.
    /// </summary>
    private PortraitSlot Portrait => field ??= new PortraitSlot(BasePortraitContainer);

    public override void Initialize()
    {
        UpdateBattleLevelUI();
        IsInitialized = true;
        UpgradeScreen.GlobalStatsBar.Show(false);
    }

    public override void OnShown() => UpgradeScreen.UpgradesToggleGroup.ShowRedCircleOnEvolutionToggle(false);

    public void OnCoinsChanged() => UpdateBattleLevelUI();

    public void OnEvolveButtonClicked()
    {
        // The order decides what the player pays: coins are spent only if neither the final battle
        // nor the current one has been won.
        if (Data.HasWonFinalLevel())
        {
            GameManager.Me.GoToNextWorld();
            UpdateBattleLevelUI();
        }
        else if (Data.HasWonCurrentLevel())
        {
            Evolve();
        }
        else if (Data.CanEvolveUsingCoins() && Data.GetCoins() >= Data.GetEvolutionCoinCost())
        {
            Data.SpendCoins(Data.GetEvolutionCoinCost());
            // Buying takes the place of winning: the highest level reached goes up by one, say
            // from 4 to 5, and the levels are incremented before the same Evolve runs as after a
            // win.
            Data.SetMaxLevelReached(Data.GetMaxLevelReached() + 1);
            GameStateManager.Me.IncrementLevels();
            Evolve();
        }
    }

    protected override void OnEnable()
    {
        // The object can be enabled before Initialize has run, and Initialize fills the panel
        // itself.
        if (IsInitialized)
            UpdateBattleLevelUI();
    }

    private void Evolve()
    {
        Data.EvolvePlayerUnits();
        // LoadPortrait takes the base from CurrentPlayerUnitLevel, so the line-up is loaded again
        // before the panel is rebuilt below.
        LevelManager.Me.LoadPlayerLevelData();
        // Evolving selects the first battle: the field behind the menu and the enemy in the stats popup have to follow.
        UIMainMenu.Me.BattleScreen.OnSelectedBattleChanged();
        UpdateBattleLevelUI();
    }

    private void UpdateBattleLevelUI()
    {
        LoadPortrait().Forget();
        int world = Data.GetCurrentWorld();
        CurrentWorldNumberText.Text = $"Varnhold {world}";
        CurrentDifficultyText.Text = $"DIFFICULTY: {Utils.FormatNumberF2(Unit.GetEnemyMultiplierForWorld(world))}x";

        int level = Data.GetPlayerUnitLevel();
        BattleNumberText.Text = $"Base Level: {level}/{C.MAX_LEVEL_PER_WORLD}";
        // With the world won and no evolution for coins, the battle hint keeps its old text, which
        // does not show because its label is hidden below.
        bool hasWonWorld = Data.HasWonFinalLevel();
        if (Data.CanEvolveUsingCoins())
            WinBattleNumberText.Text = $"Or Win Battle {level}";
        else if (!hasWonWorld)
            WinBattleNumberText.Text = "Win Final Battle";
        DescriptionText.Active = !hasWonWorld;
        // An evolution that has been earned has no battle left to win.
        WinBattleNumberText.Active = !hasWonWorld && !Data.HasWonCurrentLevel();
        WorldWonGo.Active = hasWonWorld;

        // This asks GameManager, while OnEvolveButtonClicked tests the conditions itself, so a
        // change to the rules has to be checked in both places.
        UIManager.SetCustomButtonInteractable(evolveButton, evolveButtonText, GameManager.Me.CanEvolveOrGoToNextWorld());
        UpgradeBaseButton.Initialize(Data.GetEvolutionCoinCost());
        evolveButtonText.Text = hasWonWorld ? "Next Varnhold" : "Upgrade Base";
    }

    private async Task LoadPortrait()
    {
        var playerBase = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.BaseBuildingPlayer);
        if (playerBase.PortraitPrefabAddress == lastSetBasePrefabAddress)
            return;

        // Stored before the wait, so that a rebuild during loading does not request the same
        // portrait again.
        lastSetBasePrefabAddress = playerBase.PortraitPrefabAddress;
        // Show returns false for a portrait that failed to load or was overtaken by a later
        // request, so only one that appears is animated.
        if (await Portrait.Show(lastSetBasePrefabAddress))
            BasePortraitScaleAnimator.AnimateScale();
    }
}
