using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Keeps its object at a fixed offset from the camera.</summary>
public sealed class FollowCamera : Component
{
    public Vector3 Offset { get; set; }

    public bool ZeroZ { get; set; }

    // After whatever sways the camera, or the object would trail it by a frame.
    protected override int UpdateOrder => int.MaxValue;

    protected override void LateUpdate()
    {
        if (MainCameraManager.MeOrNull is not { } camera)
            return;

        var position = camera.SceneObject.Position + Offset;
        SceneObject.Position = ZeroZ ? position.ReplaceZ(0) : position;
    }
}
