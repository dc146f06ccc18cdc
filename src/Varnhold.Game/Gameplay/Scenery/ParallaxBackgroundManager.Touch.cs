/*
 * Lets a drag replace the sensors as the source of tilt, and shows a marker under the finger.
 * ToggleTouchDebugMode switches the mode and makes or destroys the marker. While the mode is on,
 * ReadTouch compares the pointer with its place in the frame before, and TiltOfDrag turns that
 * distance into tilt.
 */
namespace Varnhold.Game.Gameplay;

public sealed partial class ParallaxBackgroundManager
{
    private const float PixelsPerTilt = 10;
    private const int IndicatorSortingOrder = 9999;

    private bool isTouching;
    private Vector2 lastTouchPosition;
    private SceneObject? touchDebugIndicator;

    /// <summary>For development: drags stand in for the sensors.</summary>
    public bool UseTouchInsteadOfGyro { get; private set; }

    public Color touchDebugIndicatorColor { get; init; } = new(1, 0.5f, 0, 0.5f);

    public void ToggleTouchDebugMode()
    {
        UseTouchInsteadOfGyro = !UseTouchInsteadOfGyro;
        ResetPositions();
        if (UseTouchInsteadOfGyro)
        {
            CreateTouchDebugIndicator();
        }
        else
        {
            touchDebugIndicator?.Destroy();
            touchDebugIndicator = null;
            // SetUseDeviceOrientation does not enable the gyroscope while touches stand in for it,
            // so that is made up for here.
            if (isGyroAvailable && useDeviceOrientation)
                EnableGyro();
        }

        LogSwitch("Touch debug mode: ", UseTouchInsteadOfGyro);
    }

    private void CreateTouchDebugIndicator()
    {
        touchDebugIndicator = new SceneObject("TouchDebugIndicator").Hidden().With(new SpriteRenderer
        {
            Sprite = Art.World("effects#touch"),
            Color = touchDebugIndicatorColor,
            SortingLayer = SortingLayers.Vfx,
            SortingOrder = IndicatorSortingOrder,
        });
        touchDebugIndicator.SetParent(SceneObject);
    }

    /// <summary>How far the finger has moved since the last frame.</summary>
    private Vector2 ReadTouch()
    {
        var input = InputState.Current;
        var point = input.PointerPosition;
        var tilt = Vector2.Zero;
        if (input.WasPressed(PointerButton.Left))
        {
            // The frame of the press yields no tilt, as there is no earlier point to measure from.
            isTouching = true;
        }
        else if (isTouching && lastTouchPosition != Vector2.Zero)
        {
            var moved = point - lastTouchPosition;
            tilt = new Vector2(TiltOfDrag(moved.X), TiltOfDrag(moved.Y));
        }

        isTouching &= input.IsHeld(PointerButton.Left);
        // Zero marks the lack of an earlier point, so a new drag never measures from where the
        // last one ended.
        lastTouchPosition = isTouching ? point : Vector2.Zero;
        touchDebugIndicator?.Active = isTouching;
        if (isTouching && Camera.Main is { } mainCamera)
            touchDebugIndicator?.Position = mainCamera.ScreenToWorld(point);
        return tilt;
    }

    private float TiltOfDrag(float pixels)
    {
        // At a sensitivity of 2, a drag of 3 pixels gives 0.3 and then 0.6; from 5 pixels on,
        // Update clamps the result to 1.
        float tilt = MathF.Round(pixels / PixelsPerTilt, 2);
        return Math.Abs(tilt) > LeastTilt ? tilt * Sensitivity : 0;
    }
}
