using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Shows a unit's food cost on its spawn button, and lights the button up while there is food enough.</summary>
public sealed class UISpawnUnitButton : Component
{
    private UnitData unitData;
    private bool _lastCouldAfford;

    public required Label FoodCostText { get; init; }

    public required UITransformScaleAnimateCoroutine ScaleAnimator { get; init; }

    public required UICustomButton SpawnButtonCustom { get; init; }

    public Button SpawnButton => SpawnButtonCustom.button;

    private bool isUnitDataInitialized => !string.IsNullOrWhiteSpace(unitData.Id);

    public void Initialize(string? unitId)
    {
        unitData = GameDataManager.Me.GetUnitById(unitId);
        if (!isUnitDataInitialized)
        {
            Log.Error($"Failed to initialize unit with id: {unitId}");
            return;
        }

        FoodCostText.Text = $"{unitData.FoodCost}";
        // The look is reset with the flag, or a button that ended the last battle dimmed could start this one dead.
        ShowAffordable(true);
        UpdateFoodCostText();
    }

    public void UpdateFoodCostText()
    {
        if (!isUnitDataInitialized)
            return;

        bool affordable = ResourceManager.Me.CanSpendFood(unitData.FoodCost);
        if (affordable == _lastCouldAfford)
            return;

        ShowAffordable(affordable);
        if (!affordable)
            return;

        ScaleAnimator.AnimateScale();
        TutorialManager.Me.OnUnitAButtonEnabled();
    }

    private void ShowAffordable(bool affordable)
    {
        UIManager.SetCustomButtonInteractable(SpawnButtonCustom, FoodCostText, affordable);
        _lastCouldAfford = affordable;
    }
}
