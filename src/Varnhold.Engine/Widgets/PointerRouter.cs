/*
 * Turns input events into presses, clicks, drags and wheel turns on widgets. Press hit-tests once
 * and remembers the control and the scroll view it finds; Move and Release act on those two until
 * Release clears them. A click needs the left button to come up over the control that was pressed,
 * and a scroll that starts in between takes the press away.
 */
namespace Varnhold.Engine.Widgets;

/// <summary>Takes the pointer's events to the control or the scroll view under it.</summary>
public sealed class PointerRouter
{
    /// <summary>The canvas units that a press may wander within a scroll view and still be a click.</summary>
    private const float DragThreshold = 10;

    private Control? pressed;
    private ScrollView? scrolled;
    private Vector2 dragPoint;
    private bool isScrolling;
    private bool hasLeftPressed;

    public Control? Hovered { get; private set; }

    /// <summary>The object at which navigation by keys would start.</summary>
    public SceneObject? Selected { get; set; }

    /// <summary>The frontmost widget that catches the pointer at a pixel.</summary>
    public Widget? WidgetAt(Vector2 pixel)
    {
        var objects = Stage.Current.Objects;
        for (int i = objects.Length - 1; i >= 0; i--)
        {
            if ((objects[i] as Canvas)?.HitTest(pixel) is { } hit)
                return hit;
        }

        return null;
    }

    public Control? ControlAt(Vector2 pixel) => WidgetAt(pixel)?.Closest<Control>();

    internal void Route(InputEvent input)
    {
        switch (input)
        {
            case { Kind: InputEventKind.PointerDown, Button: PointerButton.Left }:
                Press(input.Position);
                break;
            case { Kind: InputEventKind.PointerUp, Button: PointerButton.Left }:
                Release(ControlAt(input.Position));
                break;
            case { Kind: InputEventKind.PointerMove }:
                Move(input.Position);
                break;
            case { Kind: InputEventKind.PointerCancel }:
                Release(over: null);
                break;
            case { Kind: InputEventKind.Wheel }:
                WidgetAt(input.Position)?.Closest<ScrollView>()?.Turn(input.Notches);
                break;
        }
    }

    private void Press(Vector2 pixel)
    {
        // A press still held ends here without a click, so its control gets Release before the
        // next one gets Press.
        Release(over: null);
        var hit = WidgetAt(pixel);
        (pressed, scrolled, dragPoint) = (hit?.Closest<Control>(), hit?.Closest<ScrollView>(), pixel);
        pressed?.Press();
        pressed?.Track(pixel);
    }

    private void Move(Vector2 pixel)
    {
        // Only vertical travel counts, measured in pixels: at a CanvasScale of 2 the pointer must
        // move more than 20.
        bool hasWandered = Math.Abs(pixel.Y - dragPoint.Y) > DragThreshold * Screen.CanvasScale;
        if (scrolled is { MaxOffset: > 0 } && (isScrolling || hasWandered))
        {
            // The control is forgotten once scrolling starts, so letting go over it cannot click.
            // Moving dragPoint along gives each Drag only the step since the last move.
            pressed?.Exit();
            scrolled.Drag(pixel.Y - dragPoint.Y);
            (pressed, Hovered, dragPoint, isScrolling) = (null, null, pixel, true);
            return;
        }

        Hovered = ControlAt(pixel);
        pressed?.Track(pixel);
        // Exit is sent once per press; coming back and releasing over the control still clicks.
        if (pressed is not null && pressed != Hovered && !hasLeftPressed)
        {
            hasLeftPressed = true;
            pressed.Exit();
        }
    }

    private void Release(Control? over)
    {
        // The fields are cleared before the control is called, so its handlers find no press in
        // progress.
        var released = pressed;
        scrolled?.EndDrag();
        (pressed, scrolled, Hovered, isScrolling, hasLeftPressed) = (null, null, null, false, false);
        released?.Release();
        if (released is not null && released == over)
            released.CompleteClick();
    }
}
