namespace Varnhold.Game.UI;

/// <summary>The screen of one of the upgrades tab's sub-tabs.</summary>
public abstract class UIMainUpgradeSubScreenBase : Component
{
    protected static UIMainUpgradeScreen UpgradeScreen => UIMainMenu.Me.UpgradeScreen;

    public virtual void Initialize() { }

    public virtual void OnShown() { }
}
