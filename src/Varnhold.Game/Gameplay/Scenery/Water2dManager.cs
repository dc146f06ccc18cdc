namespace Varnhold.Game.Gameplay;

/// <summary>The switch for the water, which stays hidden until the first menu is built.</summary>
public sealed class Water2dManager : Singleton<Water2dManager>
{
    public void Show(bool show) => SceneObject.Active = show;

    protected override void OnInstanceCreated() => Show(false);
}
