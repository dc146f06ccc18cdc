namespace Varnhold.Game.UI;

/// <summary>The key of a screen, and the name of its object.</summary>
public enum UIScreenType
{
    MainMenu = 0,
    GameHUD = 1,
    GameOver = 2,
    TopBar = 4,
}
