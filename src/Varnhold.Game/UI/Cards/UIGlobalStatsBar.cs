using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Shows what the cards do for attack and health, and opens the current tab's popup with all the totals.</summary>
public sealed class UIGlobalStatsBar : Component
{
    public required Label AttackPowerText { get; init; }

    public required Label HealthPowerText { get; init; }

    public void Initialize()
    {
        AttackPowerText.Text = CardTexts.Factor(CardManager.Me.TotalAttackMultiplier);
        HealthPowerText.Text = CardTexts.Factor(CardManager.Me.TotalHealthMultiplier);
    }

    public void Show(bool show) => SceneObject.Active = show;

    public void OnButtonClicked()
    {
        if (UIMainMenu.Me.CurrentScreen is not { } screen)
            return;

        screen.ShowGlobalStatsPopup();
        Utils.PlaySfx(SoundKeys.Button);
    }
}
