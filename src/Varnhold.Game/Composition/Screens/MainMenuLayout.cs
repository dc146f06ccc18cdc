/*
 * Builds the four tab screens, the bar with its five tabs, and the behaviours that tie them
 * together. UIMainMenuToggleGroup receives tabs and screens as two parallel arrays, so both must
 * keep the same order.
 */
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The main menu: the tabs' screens, and the bar that switches between them.</summary>
internal static class MainMenuLayout
{
    public static CanvasGroup Build(Widget popups)
    {
        // Battle has to be built before settings, which borrows its handler for the settings
        // button.
        var battle = BattleTabLayout.Build(popups);
        var upgrades = UpgradesTabLayout.Build(popups);
        var cards = CardsTabLayout.Build(popups);
        var settings = SettingsTabLayout.Build(battle.OnSettingsButtonClicked);

        SceneObject[] screens = [battle.SceneObject, upgrades.SceneObject, cards.SceneObject, settings.SceneObject];
        Toggle[] tabs =
        [
            TabLayout.BarTab("Battle", "versus"),
            TabLayout.BarTab("Upgrades", "upgrade"),
            TabLayout.BarTab("Cards", "cards"),
            TabLayout.BarTab("Settings", "gear"),
            TabLayout.BarTab("Dungeons", "world"),
        ];

        var bar = Box("Tab bar", At.BottomBand(0, TabLayout.BarHeight)).Containing(tabs);
        // The null fills the fifth place, so that Dungeons, at index 4, has an entry but no
        // screen. Only the four real screens and the bar become children of the menu.
        var toggles = bar.AddComponent(new UIMainMenuToggleGroup { toggleButtons = tabs, toggleScreens = [.. screens, null] });
        return ScreensLayout.NewScreen(UIScreenType.MainMenu, [.. screens, bar]).With(new UIMainMenu
        {
            ToggleGroup = toggles,
            BattleScreen = battle,
            UpgradeScreen = upgrades,
            CardsScreen = cards,
            SettingsScreen = settings,
        });
    }
}
