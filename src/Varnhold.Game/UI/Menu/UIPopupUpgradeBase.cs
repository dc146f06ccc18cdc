namespace Varnhold.Game.UI;

/// <summary>Tells the player what the base is and how to strengthen it.</summary>
public sealed class UIPopupUpgradeBase : UIPopupBase
{
    public void Show() => SceneObject.Active = true;

    public void OnQuitButtonClicked() => Hide();
}
