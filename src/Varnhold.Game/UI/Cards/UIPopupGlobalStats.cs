/*
 * Fills four labels with collection-wide factors that CardManager supplies and CardTexts.Factor
 * formats. Show reads them afresh before the popup becomes active; nothing here watches for later
 * changes, so a total that changes while the popup is open needs another call of Initialize.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The four totals of the card collection.</summary>
public sealed class UIPopupGlobalStats : UIPopupBase
{
    public required Label AttackPowerText { get; init; }

    public required Label HealthPowerText { get; init; }

    public required Label BaseHealthText { get; init; }

    public required Label CoinsGainedText { get; init; }

    public void Show()
    {
        Initialize();
        SceneObject.Active = true;
    }

    public override void Initialize()
    {
        var cards = CardManager.Me;
        AttackPowerText.Text = CardTexts.Factor(cards.TotalAttackMultiplier);
        HealthPowerText.Text = CardTexts.Factor(cards.TotalHealthMultiplier);
        BaseHealthText.Text = CardTexts.Factor(cards.TotalBaseHealthMultiplier);
        CoinsGainedText.Text = CardTexts.Factor(cards.TotalCoinsGainedMultiplier);
    }
}
