/*
 * Shows rarity chances for one level at a time. Show starts from the player's own summoning level,
 * and the two buttons then move only startSummoningLevel, not the level that CardManager holds.
 * UpdateUI follows each change and redraws the level and its chances from that field.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The chances of the four rarities, to be browsed by summoning level.</summary>
public sealed class UIPopupSummonPercent : UIPopupBase
{
    private int startSummoningLevel = 1;

    public required Label SummoningLevelText { get; init; }

    public required Label SummonLevelCommonPercentText { get; init; }

    public required Label SummonLevelRarePercentText { get; init; }

    public required Label SummonLevelEpicPercentText { get; init; }

    public required Label SummonLevelLegendaryPercentText { get; init; }

    public void Show()
    {
        startSummoningLevel = CardManager.Me.GetSummoningLevel();
        UpdateUI();
        SceneObject.Active = true;
    }

    public void OnNextLevelButtonClicked() => Browse(1);

    public void OnPreviousLevelButtonClicked() => Browse(-1);

    private void Browse(int step)
    {
        // Browsing stops at both ends instead of wrapping round: a step back from 1 gives 0, which
        // becomes 1 again.
        startSummoningLevel = Math.Clamp(startSummoningLevel + step, 1, C.MAX_SUMMONING_LEVEL);
        UpdateUI();
    }

    private void UpdateUI()
    {
        SummoningLevelText.Text = CardTexts.Level(startSummoningLevel);
        SummonLevelCommonPercentText.Text = Chance(CardRarity.Common);
        SummonLevelRarePercentText.Text = Chance(CardRarity.Rare);
        SummonLevelEpicPercentText.Text = Chance(CardRarity.Epic);
        SummonLevelLegendaryPercentText.Text = Chance(CardRarity.Legendary);
    }

    /// <summary>
    /// The chance is printed as a percentage without scaling, to one decimal: 12.5 is shown as
    /// 12.5%, not 1250%.
    /// </summary>
    private string Chance(CardRarity rarity) => $"{CardManager.Me.GetRarityChanceForLevel(startSummoningLevel, rarity):F1}%";
}
