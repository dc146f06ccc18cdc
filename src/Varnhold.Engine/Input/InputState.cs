namespace Varnhold.Engine.Input;

/// <summary>The keys and the pointer as of this frame. Events are queued, so a tap shorter than a frame is not lost.</summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queue = new();
    private Switches keys;
    private Switches buttons;

    public static InputState Current => Stage.Current.Input;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The notches that the wheel turned in this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Queues an event for the next frame.</summary>
    public void Post(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    public bool WasPressed(Key key) => key != Key.None && Has(keys.Pressed, (int)key);

    public bool IsHeld(Key key) => Has(keys.Held, (int)key);

    public bool WasPressed(PointerButton button) => Has(buttons.Pressed, (int)button);

    public bool IsHeld(PointerButton button) => Has(buttons.Held, (int)button);

    /// <summary>Hides this frame's press of a key from the updates that come later.</summary>
    public void Consume(Key key) => keys.Pressed &= ~(1UL << (int)key);

    internal void BeginFrame(PointerRouter router)
    {
        keys = new Switches { Held = keys.Held };
        buttons = new Switches { Held = buttons.Held };
        Wheel = 0;
        while (queue.TryDequeue(out var next))
        {
            Record(next);
            router.Route(next);
        }
    }

    private static bool Has(ulong set, int index) => (set >> index & 1) != 0;

    private void Record(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                keys.Set((int)next.Key, next.Kind == InputEventKind.KeyDown);
                return;
            case InputEventKind.PointerCancel:
                buttons = default;
                return;
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                buttons.Set((int)next.Button, next.Kind == InputEventKind.PointerDown);
                break;
        }

        PointerPosition = next.Position;
        Wheel += next.Notches;
    }

    private struct Switches
    {
        public ulong Held;
        public ulong Pressed;

        public void Set(int index, bool isDown)
        {
            ulong bit = 1UL << index;
            Held = isDown ? Held | bit : Held & ~bit;
            Pressed |= isDown ? bit : 0;
        }
    }
}
