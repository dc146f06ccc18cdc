namespace Varnhold.Game.UI;

/// <summary>The screen of one of the main menu's tabs.</summary>
public abstract class UIMainScreenBase : Component
{
    public virtual void Initialize() => UIMainMenu.Me.SetCurrentScreen(this);

    /// <summary>Runs after <see cref="Initialize"/> when the tab is opened.</summary>
    public virtual void OnShown() { }

    public virtual void ShowGlobalStatsPopup() { }
}
