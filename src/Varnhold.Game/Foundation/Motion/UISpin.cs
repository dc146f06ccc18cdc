namespace Varnhold.Game.Foundation;

/// <summary>Keeps an object turning, also in a pause.</summary>
public sealed class UISpin(float degreesPerSecond) : Component
{
    protected override void Update() => SceneObject.Rotation = (float)(Time.UnscaledNow * degreesPerSecond % 360);
}
