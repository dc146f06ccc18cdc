/*
 * Initialize looks up the unit, fills the parts this panel has and starts loading the portrait.
 * UpdateUnlockUI then chooses between the unlock button and the stats. While that button is
 * showing, OnCoinsChanged keeps it up to date and watches for the moment the price comes within
 * reach, which raises ShowRedCircleFlag.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Shows one unit of a line-up: its portrait, and whichever of cost, stats and unlock button the panel has.</summary>
public sealed class UIUnitDetailsComponent : Component
{
    private const float LockedAlpha = 0.5f;

    private UnitData unitData;
    private int unitNumber;
    private bool showUnlockUI = true;
    /// <summary>
    /// Result of the previous coin check. It starts false, so a unit that is affordable at the
    /// first check raises no flag.
    /// </summary>
    private bool isTooCostlyToUnlock;

    public required SceneObject ContentsParent { get; init; }

    public Image? PanelImage { get; init; }

    public Label? FoodCostText { get; init; }

    public Mask? ImageMask { get; init; }

    public SceneObject? StatsContainer { get; init; }

    public Label? AttackText { get; init; }

    public Label? HealthText { get; init; }

    public UICustomButton? UnlockButton { get; init; }

    public Label? UnlockButtonText { get; init; }

    /// <summary>Raised when the unlock becomes affordable, until whoever shows the red dot lowers it.</summary>
    public bool ShowRedCircleFlag { get; set; }

    public bool isUnitDataInitialized => !string.IsNullOrWhiteSpace(unitData.Id);

    private bool CanAfford => DataManager.Me.HasEnoughCoins(unitData.CoinCost);

    private PortraitSlot Portrait => field ??= new PortraitSlot(ContentsParent);

    public void Initialize(string? unitId, int unitNum, bool showUnlockUI, bool isPlayer, bool maskEnabled)
    {
        unitData = GameDataManager.Me.GetUnitById(unitId);
        unitNumber = unitNum;
        this.showUnlockUI = showUnlockUI;
        // For an unknown id the method stops here, and both click handlers do nothing while the
        // unit data has no id.
        if (!isUnitDataInitialized)
        {
            Log.Error($"Failed to initialize unit with id: {unitId}");
            return;
        }

        FoodCostText?.Text = $"{unitData.FoodCost}";
        // Card bonuses count for the player only: with a multiplier of 1.5, an attack of 10 shows
        // as 15 for the player and 10 for the enemy.
        AttackText?.Text = Utils.FormatNumber(unitData.Attack * (isPlayer ? CardManager.Me.TotalAttackMultiplier : 1));
        HealthText?.Text = Utils.FormatNumber(unitData.Health * (isPlayer ? CardManager.Me.TotalHealthMultiplier : 1));
        // Not awaited, so the texts appear at once. If Initialize runs again before the portrait
        // arrives, PortraitSlot drops the older one.
        Portrait.Show(unitData.PortraitPrefabAddress, isPlayer ? UnitFaction.Player : UnitFaction.Enemy).Forget();
        UpdateUnlockUI();
        ImageMask?.Enabled = maskEnabled;
    }

    public void UpdateUnlockUI()
    {
        // A panel without the unlock parts or the stats container has nothing to switch between.
        if (unitNumber <= 0 || UnlockButton is null || UnlockButtonText is null || StatsContainer is null)
            return;

        UnlockButtonText.Text = Utils.FormatNumber(unitData.CoinCost);
        // All four conditions must hold. Slot 2 at a cost of 500 is locked until it is unlocked,
        // while a cost of 0 or slot 1 is never locked.
        bool locked = showUnlockUI && unitData.CoinCost > 0 && unitNumber != 1 && !DataManager.Me.HasUnlockedUnit(unitNumber);
        UnlockButton.SceneObject.Active = locked;
        StatsContainer.Active = !locked;
        UIManager.SetCustomButtonInteractable(UnlockButton, UnlockButtonText, CanAfford);
        PanelImage?.Color = PanelImage.Color.WithAlpha(locked ? LockedAlpha : 1);
    }

    public void OnCoinsChanged()
    {
        // A hidden button means there is no unlock on offer, so its coin check is skipped and no
        // red dot is raised for it.
        if (unitNumber <= 0 || UnlockButton is not { SceneObject.Active: true })
            return;

        UIManager.SetCustomButtonInteractable(UnlockButton, UnlockButtonText, CanAfford);
        RefreshNewUnlockCheck();
    }

    public void OnUnlockButtonClicked()
    {
        if (!isUnitDataInitialized || !CanAfford)
            return;

        DataManager.Me.SpendCoins(unitData.CoinCost);
        DataManager.Me.UnlockUnit(unitNumber);
        // Comes after UnlockUnit, so that the unit now counts as unlocked and the stats replace
        // the button.
        UpdateUnlockUI();
    }

    public void OnUnitInfoButtonClicked()
    {
        if (!isUnitDataInitialized)
            return;

        UIMainMenu.Me.UpgradeScreen.unitInfoPopup.Show(unitData.Id, unitNumber);
        Utils.PlaySfx(SoundKeys.Button);
    }

    public void ResetRedCircleBool() => ShowRedCircleFlag = false;

    public void ReturnToPool()
    {
        // Also cancels a portrait still loading, which goes back to the pool when it arrives.
        Portrait.Clear();
        unitData = default;
    }

    private void RefreshNewUnlockCheck()
    {
        bool wasTooCostlyToUnlock = isTooCostlyToUnlock;
        isTooCostlyToUnlock = !CanAfford;
        // Only the step from too costly to affordable raises the flag: at a cost of 300, a check
        // at 250 coins followed by one at 310 does. It stays raised if the coins fall again, until
        // it is reset.
        ShowRedCircleFlag |= wasTooCostlyToUnlock && !isTooCostlyToUnlock;
    }
}
