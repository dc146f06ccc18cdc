using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Game.Online;

/// <summary>Asks for a restart after the account, or the record that came with it, has changed.</summary>
public sealed class UIPopupPlayFabRestartGame : UIPopupBase
{
    public required Label InformationText { get; init; }

    public required Label ButtonText { get; init; }

    public void Show() => SceneObject.Active = true;

    public void Show(string informationText, string buttonText)
    {
        InformationText.Text = informationText;
        ButtonText.Text = buttonText;
        Show();
    }

    /// <summary>Does nothing: the way on is the restart.</summary>
    public void OnQuitButtonClicked() { }

    public void OnActionButtonClicked() => GameStateManager.Me.RestartGame();
}
