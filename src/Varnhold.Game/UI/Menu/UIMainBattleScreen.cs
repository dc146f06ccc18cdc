using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game.UI;

/// <summary>The tab on which the player picks a battle of the current world and starts it.</summary>
public sealed class UIMainBattleScreen : UIMainScreenBase
{
    public required Label BattleLevelText { get; init; }

    public required Button leftArrowButton { get; init; }

    public required Button rightArrowButton { get; init; }

    public required UIPopupSettings SettingsPopup { get; init; }

    public required UIPopupUpgradeBase UpgradeBasePopup { get; init; }

    public required UIPopupPlayFabConnectAccount PlayFabConnectAccountPopup { get; init; }

    public required UIPopupPlayFabLogout PlayFabLogOutPopup { get; init; }

    public required UIPopupPlayFabDeleteAccount PlayFabDeleteAccountPopup { get; init; }

    public required UIPopupPlayFabRestartGame PlayFabRestartGamePopup { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        RefreshUI();
        SettingsPopup.Hide();
        PlayFabConnectAccountPopup.Hide();
        PlayFabLogOutPopup.Hide();
        PlayFabDeleteAccountPopup.Hide();
        PlayFabRestartGamePopup.Hide();
    }

    /// <summary>Shows the selected battle: its number, the ways from it and its two bases.</summary>
    public void RefreshUI()
    {
        LevelManager.Me.LoadLevelData();
        // While the battlefield is still loading, whoever waits for it puts up the bases.
        if (LevelManager.Me.IsLevelObjectLoaded)
            UnitManager.Me.LoadBases();
        int level = DataManager.Me.GetCurrentLevel();
        leftArrowButton.Active = level > 1;
        rightArrowButton.Active = level < DataManager.Me.GetCurrentLevelMax();
        BattleLevelText.Text = $"Current Battle: {level}/{C.MAX_LEVEL_PER_WORLD}";
    }

    /// <summary>Refreshes the tab, and puts the newly selected battle's scenery behind the menu.</summary>
    public void OnSelectedBattleChanged()
    {
        RefreshUI();
        LevelManager.Me.SwapLevelObject().Forget();
    }

    public void OnBattleButtonClicked()
    {
        // The menu stays up while the battle loads, and a tap on it then would change the level or open a popup over the fight.
        UIMainMenu.Me.CanvasGroup.Interactable = false;
        GameStateManager.Me.ChangeState(GameState.Battle);
    }

    public void OnLeftArrowButtonClicked()
    {
        int level = DataManager.Me.GetCurrentLevel();
        if (level > 1)
            SelectLevel(level - 1);
    }

    public void OnRightArrowButtonClicked()
    {
        int level = DataManager.Me.GetCurrentLevel();
        if (level < DataManager.Me.GetCurrentLevelMax())
            SelectLevel(level + 1);
    }

    public void OnSettingsButtonClicked() => SettingsPopup.Show();

    public void OnUpgradeBaseButtonClicked() => UpgradeBasePopup.Show();

    private void SelectLevel(int level)
    {
        DataManager.Me.SetCurrentLevel(level);
        OnSelectedBattleChanged();
    }
}
