/*
 * Lets a developer fly the camera while the game is frozen. ToggleFreeCamera saves the camera's
 * place, detaches it and disables the other camera scripts, then undoes all this on the next call.
 * In between, Update calls SteerFreeCamera each frame, which moves by keys and by dragging.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class ScreenCaptureBehavior
{
    private const float TravelPerFrame = 0.035f;

    private bool usingPauseFreeCamera;
    private bool isRotating;
    private bool isPanning;
    private bool isZooming;
    private Vector2 mouseOrigin;
    private SceneObject? originalParent;
    private Vector3 originalCameraPos;
    private Quaternion originalCameraRotation;

    /// <summary>Degrees a frame, for a drag across the whole view.</summary>
    public float turnSpeed { get; init; } = 2;

    public float panSpeed { get; init; } = 1;

    public float zoomSpeed { get; init; } = 1;

    /// <summary>Whatever else moves the camera. It is switched off while the camera is free.</summary>
    public IReadOnlyList<Component> cameraScriptToDisable { get; init; } = [];

    private Camera Camera => field ??= RequireComponent<Camera>();

    /// <summary>
    /// Gives 1, -1 or 0; holding both keys cancels out.
    /// </summary>
    private static int AxisOf(InputState input, Key plus, Key minus) =>
        (input.IsHeld(plus) ? 1 : 0) - (input.IsHeld(minus) ? 1 : 0);

    private void ToggleFreeCamera()
    {
        usingPauseFreeCamera = !usingPauseFreeCamera;
        // Ends drags left from an earlier session, so none resumes by itself.
        isRotating = isPanning = isZooming = false;
        Time.Scale = usingPauseFreeCamera ? 0 : 1;
        foreach (var script in cameraScriptToDisable)
            script.Enabled = !usingPauseFreeCamera;

        if (usingPauseFreeCamera)
        {
            (originalParent, originalCameraPos) = (SceneObject.Parent, SceneObject.LocalPosition);
            originalCameraRotation = Camera.Orientation;
            // Copies the world position into the local one before the parent goes, as the two mean
            // the same for an object without a parent.
            SceneObject.LocalPosition = SceneObject.Position;
            SceneObject.SetParent(null);
        }
        else
        {
            (SceneObject.LocalPosition, Camera.Orientation) = (originalCameraPos, originalCameraRotation);
            // The saved position is relative to this parent, so both must be restored.
            SceneObject.SetParent(originalParent);
        }
    }

    private void SteerFreeCamera(InputState input)
    {
        var walk = (Camera.Forward * AxisOf(input, Key.W, Key.S)) + (Camera.Right * AxisOf(input, Key.D, Key.A));
        // A fixed step per frame, not per second, because game time stands still in this mode.
        SceneObject.Position += walk * TravelPerFrame;

        isRotating = IsDragging(input, PointerButton.Left, isRotating);
        isPanning = IsDragging(input, PointerButton.Right, isPanning);
        isZooming = IsDragging(input, PointerButton.Middle, isZooming);

        // Measured from where the button went down, not from the last frame, so it acts as a
        // speed. A pointer held a quarter of the view to the right turns 0.25 * 2 = 0.5 degrees
        // every frame.
        var drag = (input.PointerPosition - mouseOrigin) / Screen.Size;
        if (isRotating)
        {
            Turn(Camera.Right, -drag.Y * turnSpeed);
            // Turns about the world's vertical rather than the camera's own, so turning sideways
            // does not tilt the horizon.
            Turn(Vector3.UnitY, drag.X * turnSpeed);
        }

        if (isPanning)
            SceneObject.Position += ((Camera.Right * drag.X) + (Camera.Up * drag.Y)) * panSpeed;
        if (isZooming)
            SceneObject.Position += Camera.Forward * drag.Y * zoomSpeed;
    }

    private bool IsDragging(InputState input, PointerButton button, bool wasDragging)
    {
        if (input.WasPressed(button))
            mouseOrigin = input.PointerPosition;
        // A drag must begin with a press seen here; a button already held when the mode starts
        // does nothing.
        return (wasDragging || input.WasPressed(button)) && input.IsHeld(button);
    }

    /// <summary>
    /// The new turn multiplies from the left, so the axis is in world space. Normalizing stops
    /// rounding errors from building up over many frames.
    /// </summary>
    private void Turn(Vector3 axis, float degrees) =>
        Camera.Orientation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees)) * Camera.Orientation);
}
