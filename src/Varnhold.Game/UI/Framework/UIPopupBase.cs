namespace Varnhold.Game.UI;

/// <summary>A popup that is shown while its object is active, and that the back key closes.</summary>
public abstract class UIPopupBase : Component
{
    public virtual void Initialize() { }

    public virtual void Hide() => SceneObject.Active = false;

    protected override void Update()
    {
        if (InputState.Current.WasPressed(Key.Escape))
            Hide();
    }
}
