/*
 * Initialize prepares the sub-tabs, both sub-screens and the stats bar, and closes the two popups.
 * OnShown runs after it when the player opens the tab, and coin changes are passed on to both
 * sub-screens.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The upgrades tab, with its two sub-tabs for upgrades and for evolution.</summary>
public sealed class UIMainUpgradeScreen : UIMainScreenBase
{
    public required UIUpgradesToggleGroup UpgradesToggleGroup { get; init; }

    public required UIMainUpgradeSubScreenUpgrades UpgradeSubScreen { get; init; }

    public required UIMainUpgradeSubScreenEvolution EvolutionSubScreen { get; init; }

    public required UIGlobalStatsBar GlobalStatsBar { get; init; }

    public required UIPopupUnitStats unitInfoPopup { get; init; }

    public required UIPopupGlobalStats globalStatsPopup { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        UpgradesToggleGroup.Initialize();
        UpgradeSubScreen.Initialize();
        EvolutionSubScreen.Initialize();
        GlobalStatsBar.Initialize();
        // Must come after EvolutionSubScreen.Initialize, which hides the bar for its own sub-tab.
        GlobalStatsBar.Show(true);
        unitInfoPopup.Hide();
        globalStatsPopup.Hide();
    }

    public override void OnShown()
    {
        UIMainMenu.Me.ToggleGroup.ShowRedCircleOnUpgradesToggle(false);
        // The main tab's red dot has done its work once the tab is open, so the hint moves on to
        // the evolution sub-tab.
        if (GameManager.Me.CanEvolveOrGoToNextWorld())
            UpgradesToggleGroup.ShowRedCircleOnEvolutionToggle(true);
    }

    public override void ShowGlobalStatsPopup() => globalStatsPopup.Show();

    public void ShowUnitInfoPopup(string? unitId, int unitNumber) => unitInfoPopup.Show(unitId, unitNumber);

    public void OnCoinsChanged()
    {
        UpgradeSubScreen.OnCoinsChanged();
        EvolutionSubScreen.OnCoinsChanged();
    }
}
