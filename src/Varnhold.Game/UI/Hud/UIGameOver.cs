namespace Varnhold.Game.UI;

/// <summary>The screen at the end of a battle.</summary>
public sealed class UIGameOver : UIScreenBase<UIGameOver>
{
    public required UIPopupGameOver PopupGameOver { get; init; }

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        PopupGameOver.Show();
    }
}
