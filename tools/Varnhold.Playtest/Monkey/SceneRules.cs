using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;
using static Varnhold.Playtest.Rules;

namespace Varnhold.Playtest;

/// <summary>What has to be true of the scene, whatever the player does.</summary>
internal static class SceneRules
{
    /// <summary>Whether a battle has loaded and is being fought.</summary>
    public static bool IsFighting =>
        GameStateManager.Me.IsBattleActive && UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true }
        && UIGameHUD.Me.PauseButtonGameObject.Active;

    public static void Check()
    {
        var battle = GameManager.Me;
        Require(battle.GetBattleCoins() >= 0);
        Require(Time.Scale == (battle.IsPaused ? 0 : 1));
        Require(!battle.IsPaused || UIGameHUD.Me.PausePopup.SceneObject.Active || AdInterlude.Me.IsShowing);
        if (!IsFighting)
            return;

        Require(UnitManager.Me.HasLoadedBases && LevelManager.Me.IsLevelObjectLoaded);
        Require(ShowsSavedLevel());
        Require(!UIManager.Me.popupContainer.Children.Any(IsOpenMenuPopup));
    }

    public static void CheckRestingMenu()
    {
        Require(ShowsSavedLevel());
        Require(UIMainMenu.Me.CanvasGroup.Alpha == 1);
        Require(!UIGameHUD.Me.CanvasGroup.IsShown && !UIGameOver.Me.CanvasGroup.IsShown);
        Require(GameManager.Me.GetBattleCoins() == 0);
    }

    /// <summary>The call for a restart may open anywhere, because the cloud may be slow to confirm a deletion.</summary>
    private static bool IsOpenMenuPopup(SceneObject popup) =>
        popup.Active && popup.GetComponent<UIPopupBase>() is not (UIPopupPause or UIPopupPlayFabRestartGame);

    private static bool ShowsSavedLevel()
    {
        var (tables, data) = (GameDataManager.Me, DataManager.Me);
        var world = tables.GetWorldById(GameDataManager.GetWorldIdForWorldNumber(data.GetCurrentWorld()));
        return UnitManager.EnemyBase?.UnitData.Id == LevelNumbered(data.GetCurrentLevel()).BaseBuildingEnemy
            && UnitManager.PlayerBase?.UnitData.Id == LevelNumbered(data.GetPlayerUnitLevel()).BaseBuildingPlayer;

        LevelData LevelNumbered(int number) => tables.GetLevelById(tables.GetLevelIdForLevelNumber(number, world));
    }
}
