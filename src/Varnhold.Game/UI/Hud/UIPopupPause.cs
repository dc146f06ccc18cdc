using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Holds the battle still for as long as it is open.</summary>
public sealed class UIPopupPause : UIPopupBase
{
    public void Show()
    {
        SceneObject.Active = true;
        GameManager.Me.PauseGame();
    }

    public override void Hide()
    {
        GameManager.Me.UnPauseGame();
        base.Hide();
    }

    public void OnQuitButtonClicked()
    {
        Hide();
        GameManager.Me.CollectBattleCoinsAndExitBattle();
    }
}
