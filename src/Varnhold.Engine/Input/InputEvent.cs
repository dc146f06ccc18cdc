namespace Varnhold.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,

    /// <summary>The pointer was taken away, as when the window loses the focus: a press ends without a click.</summary>
    PointerCancel,
    Wheel,
    KeyDown,
    KeyUp,
}

/// <summary>Something that the player did. Positions are in the view's pixels from its lower left corner.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Position = default, PointerButton Button = default, Key Key = default, float Notches = 0)
{
    public static InputEvent Down(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerDown, position, button);

    public static InputEvent Up(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerUp, position, button);

    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Cancel() => new(InputEventKind.PointerCancel);

    /// <summary>A turn of the wheel; positive is away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputEventKind.Wheel, position, Notches: notches);

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Key: key);
}
