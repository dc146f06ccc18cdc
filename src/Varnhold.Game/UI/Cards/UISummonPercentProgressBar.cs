/*
 * Draws the summoning level and its progress from CardManager whenever Initialize is called, so a
 * purchase shows only after another call.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The summoning level and the purchases made within it. Pressing it shows the chances.</summary>
public sealed class UISummonPercentProgressBar : Component
{
    public required Slider ProgressBarSlider { get; init; }

    public required Label SummonLevelText { get; init; }

    public required Label SummonedCardsInThisLevelText { get; init; }

    public void Initialize()
    {
        var cards = CardManager.Me;
        int needed = cards.GetMaxCardsForCurrentLevel();
        // The cast keeps the fraction: 3 of 8 gives 0.375, where integer division would give 0. If
        // no cards are needed, the bar is empty and nothing is divided by zero.
        ProgressBarSlider.Value = needed > 0 ? (float)cards.GetSummonedCardsInThisLevel() / needed : 0;
        SummonLevelText.Text = $"{cards.GetSummoningLevel()}";
        SummonedCardsInThisLevelText.Text = cards.GetSummonedCardsText();
    }

    public void OnProgressBarClicked()
    {
        UIMainMenu.Me.CardsScreen.ShowSummonPercentPopup();
        Utils.PlaySfx(SoundKeys.Button);
    }
}
