namespace Varnhold.Playtest;

public sealed partial class HeadlessGame
{
    /// <summary>Queues the events and steps the frame that takes them.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var each in events)
            Stage.Input.Post(each);
        Step();
    }

    /// <summary>Whether a pointer at the widget's middle would reach it, a part of it, or its control.</summary>
    public bool CanReach(Widget widget) =>
        widget.IsShown && new Rect(Vector2.Zero, Screen.Size).Contains(widget.ScreenRect.Center)
        && Stage.Router.WidgetAt(widget.ScreenRect.Center) is { } hit
        && (widget.SelfAndDescendants().Contains(hit)
            || (hit.Closest<Control>() is { } control && control == widget.Closest<Control>()));

    /// <summary>Presses for a frame and lets go in the next.</summary>
    public void Tap(Vector2 pixel) => Hold(pixel, FrameSeconds);

    /// <summary>Taps the widget's middle, and fails when the widget is hidden or covered.</summary>
    public void Tap(Widget widget) => Tap(PointOn(widget));

    /// <summary>Taps the widget of this name, or else the label with this text.</summary>
    public void Tap(string nameOrText) => Tap(Target(nameOrText));

    /// <summary>Where a pointer in the window would tap the widget of this name or the label with this text, from the top left.</summary>
    public Vector2 WindowPointOf(string nameOrText)
    {
        var point = PointOn(Target(nameOrText));
        return point with { Y = Screen.Height - point.Y };
    }

    public void Hold(Vector2 pixel, double seconds)
    {
        Send(InputEvent.Move(pixel), InputEvent.Down(pixel));
        Step(FramesIn(seconds) - 1);
        Send(InputEvent.Up(pixel));
    }

    public void Hold(Widget widget, double seconds) => Hold(PointOn(widget), seconds);

    public void Hold(string nameOrText, double seconds) => Hold(Target(nameOrText), seconds);

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.25)
    {
        Send(InputEvent.Move(from), InputEvent.Down(from));
        int frames = Math.Max(1, FramesIn(seconds));
        for (int frame = 1; frame <= frames; frame++)
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)frame / frames)));
        Send(InputEvent.Up(to));
    }

    /// <summary>Drags from the widget's middle by a distance in canvas units.</summary>
    public void Drag(Widget widget, Vector2 by, double seconds = 0.25)
    {
        var from = PointOn(widget);
        Drag(from, from + (by * Screen.CanvasScale), seconds);
    }

    public void Press(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void PressBack() => Press(Key.Escape);

    public void Resize(int width, int height)
    {
        if (window is null)
            Screen.Resize(width, height);
        else
            window.Resize(width, height);
    }

    private Widget Target(string nameOrText) =>
        Shown(nameOrText).OrderByDescending(CanReach).FirstOrDefault()
        ?? throw Failure($"'{nameOrText}' is not shown. Shown: {string.Join(" | ", ShownTexts)}");

    private Vector2 PointOn(Widget widget)
    {
        var middle = widget.ScreenRect.Center;
        if (CanReach(widget))
            return middle;

        string reason = !widget.IsShown ? "it is not shown"
            : Stage.Router.WidgetAt(middle) is { } cover ? $"the pointer meets {Describe(cover)}"
            : $"nothing catches the pointer at {middle}";
        throw Failure($"{Describe(widget)} cannot be tapped: {reason}.");
    }
}
