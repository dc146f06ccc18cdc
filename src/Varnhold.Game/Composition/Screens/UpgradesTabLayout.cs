/*
 * Builds the upgrades tab as one hidden screen with two sub-screens, a totals bar and a pair of
 * sub-tabs that switch between them. Build makes the tree first, then attaches UIMainUpgradeScreen
 * with references to its parts. Upgrades does the same one level down for three unit cards and two
 * purchase rows. Popups go under the widget passed in, not under the screen.
 */
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The upgrades tab: the line-up and what coins buy for it, and the switch to the evolution screen.</summary>
internal static class UpgradesTabLayout
{
    private const float RowHeight = 108;

    public static UIMainUpgradeScreen Build(Widget popups)
    {
        // Glows come before the tabs so that they lie behind them. Each is 226 by 80 on the same
        // centre as a 196 by 62 tab, so 15 shows at either side and 9 above and below.
        var screen = Veil("Upgrades screen").Hidden().Containing(
            Upgrades().As(out var upgrades).SceneObject,
            EvolutionLayout.Build().As(out var evolution).SceneObject,
            CardTotalsLayout.Bar().As(out var totals).SceneObject,
            Box("Sub-tabs", At.BottomBand(TabLayout.BarHeight + 100, 64)).As(out var subTabs).Containing(
                SubTabGlow(-108).As(out var upgradesGlow),
                SubTabGlow(108).As(out var evolutionGlow),
                TabLayout.SubTab("Upgrades", At.Center(-108, 0, 196, 62)).Named("Upgrades sub-tab").As(out var upgradesTab),
                TabLayout.SubTab("Evolution", At.Center(108, 0, 196, 62)).Named("Evolution sub-tab").As(out var evolutionTab)));

        // The toggle group's three arrays run in parallel: index 0 is upgrades and 1 is evolution
        // in each. A new sub-tab needs an entry at the same index in all of them.
        return screen.AddComponent(new UIMainUpgradeScreen
        {
            UpgradesToggleGroup = subTabs.AddComponent(new UIUpgradesToggleGroup
            {
                toggleButtons = [upgradesTab, evolutionTab],
                toggleButtonBackgrounds = [upgradesGlow, evolutionGlow],
                toggleScreens = [upgrades.SceneObject, evolution.SceneObject],
            }),
            UpgradeSubScreen = upgrades,
            EvolutionSubScreen = evolution,
            GlobalStatsBar = totals,
            unitInfoPopup = UnitPanels.StatsPopup(popups),
            globalStatsPopup = CardTotalsLayout.TotalsPopup(popups),
        });
    }

    private static UIMainUpgradeSubScreenUpgrades Upgrades()
    {
        // Heights add up to 520: cards take the top 268, the food row spans 126 to 234 from the
        // bottom and the base row 0 to 108, with gaps of 18 between.
        var root = Box("Upgrades sub-screen", At.Center(0, 58, 508, 520)).Containing(
            UnitCard("Unit A", -1).As(out var unitA).SceneObject,
            UnitCard("Unit B", 0).As(out var unitB).SceneObject,
            UnitCard("Unit C", 1).As(out var unitC).SceneObject,
            Row("Food production", "food", At.BottomBand(RowHeight + 18, RowHeight), out var foodRate).Containing(
                BuyButton("Upgrade food", out var foodPrice).As(out var buyFood)),
            Row("Base health", "health", At.BottomBand(0, RowHeight), out var baseHealth).As(out var baseRow).Containing(
                BuyButton("Upgrade base health", out var basePrice).As(out var buyBase)));

        // The base health row is handed over whole as well as its labels and button, so the
        // component can act on the entire row. The food row gives only its label, price and
        // button.
        var upgrades = root.AddComponent(new UIMainUpgradeSubScreenUpgrades
        {
            foodUpgradeButton = buyFood.Custom(),
            baseHpUpgradeButton = buyBase.Custom(),
            foodRateButtonText = foodPrice,
            foodRateText = foodRate,
            baseHpButtonText = basePrice,
            baseHpText = baseHealth,
            BaseHpUpgradeUIGo = baseRow,
            unitADetails = unitA,
            unitBDetails = unitB,
            unitCDetails = unitC,
        });
        buyFood.OnClick(upgrades.OnFoodUpgradeButtonClicked);
        buyBase.OnClick(upgrades.OnBaseHpUpgradeButtonClicked);
        return upgrades;
    }

    /// <summary>
    /// Place is -1, 0 or 1 from the left. With a step of 162 + 11 = 173 the outer cards end at 173
    /// + 81 = 254 from the centre, exactly half of the 508 wide sub-screen.
    /// </summary>
    private static UIUnitDetailsComponent UnitCard(string name, int place) =>
        UnitPanels.Card(name, At.Top(place * (UnitPanels.CardWidth + 11), 0, UnitPanels.CardWidth, UnitPanels.CardHeight));

    private static Image Row(string title, string icon, Placement at, out Label figure) => Panel($"{title} row", at).Containing(
        Icon(icon, At.Left(16, 3, 70, 70)),
        Text(title, Theme.Muted, At.TopLeft(100, 20, 210, 26), TextAlignment.Left),
        Text("", Theme.Figure, At.TopLeft(100, 46, 210, 38), TextAlignment.Left).As(out figure));

    private static Button BuyButton(string name, out Label price)
    {
        var button = IconTextButton(name, "coin", "", Theme.Green, At.Right(14, 2, 164, 70), out price);
        // Set here so that both purchase rows can be held down. The unlock button of a card is
        // made without this helper and does not get it.
        button.Custom().canPressAndHold = true;
        return button;
    }

    private static Image SubTabGlow(float x) =>
        new("Glow") { Sprite = Theme.Pill, Color = Theme.Gold.WithAlpha(0.22f), Placement = At.Center(x, 0, 226, 80) };
}
