using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The screen between battles: a tab bar and the tabs' screens.</summary>
public sealed class UIMainMenu : UIScreenBase<UIMainMenu>
{
    public required UIMainMenuToggleGroup ToggleGroup { get; init; }

    public required UIMainBattleScreen BattleScreen { get; init; }

    public required UIMainUpgradeScreen UpgradeScreen { get; init; }

    public required UIMainCardsScreen CardsScreen { get; init; }

    public required UIMainSettingsScreen SettingsScreen { get; init; }

    /// <summary>The tab screen that was initialised last.</summary>
    public UIMainScreenBase? CurrentScreen { get; private set; }

    public void SetCurrentScreen(UIMainScreenBase screen) => CurrentScreen = screen;

    /// <summary>Shows a record that has replaced the one on show. The settings and account popups stay open.</summary>
    public void Refresh()
    {
        if (BattleScreen.SceneObject.Active || SettingsScreen.SceneObject.Active)
        {
            ToggleGroup.DisableAllButtons(UIMainMenuToggleGroup.DUNGEONS_BUTTON_INDEX);
            BattleScreen.RefreshUI();
        }
        else
        {
            OnScreenShown();
        }

        ToggleGroup.ShowRedCircleOnUpgradesToggle(GameManager.Me.CanEvolveOrGoToNextWorld());
    }

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        ToggleGroup.Initialize();
        BattleScreen.Initialize();
        UpgradeScreen.Initialize();
        CardsScreen.Initialize();
        SettingsScreen.Initialize();
        if (GameManager.Me.CanEvolveOrGoToNextWorld())
            ToggleGroup.ShowRedCircleOnUpgradesToggle(true);
    }
}
