/*
 * Drains SDL's event queue once per turn of the game loop and turns pointer, wheel and key events
 * into input posted to the stage. Resizes, renderer resets and the request to quit are dealt with
 * on the spot. Mouse movement also adds up in the tilt, which the loop reports before it ticks the
 * stage. Each pump ends by settling whether the game rests, and the loop then skips ticking and
 * drawing.
 */
using static SDL.SDL_EventType;

namespace Varnhold.Desktop;

/// <summary>Takes the window's events to the stage. SDL reports the first finger on a touch screen as the mouse.</summary>
internal sealed unsafe class EventPump(GameWindow window, SdlDisplay display, Stage stage, PointerTilt tilt)
{
    private const int SleepMilliseconds = 250;

    /// <summary>
    /// View positions count from 0 at the lower left corner, so this one lies just outside the
    /// view.
    /// </summary>
    private static readonly Vector2 Outside = new(-1);

    public bool IsClosing { get; private set; }

    /// <summary>The window cannot be seen, being minimised, hidden or wholly covered, so the game is paused.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Handles the events that are due. While resting it first sleeps until there is one, or for a moment.</summary>
    public void Pump()
    {
        // Passing null leaves the event in the queue for the poll below. The timeout lets the
        // check of the window's visibility run even when no event comes.
        if (IsResting)
            SDL_WaitEventTimeout(null, SleepMilliseconds);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // Not every way out of sight comes as an event of its own.
        SetResting(window.IsOutOfSight);
    }

    /// <summary>
    /// Letters and function keys are mapped by their distance from the first, so Key must list A to
    /// Z and F1 to F12 without gaps: SDLK_C is 2 past SDLK_A and gives Key.A + 2.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => Key.None,
    };

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                IsClosing = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Measure();
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                display.ForgetTextures();
                break;
            default:
                if (Translate(next) is { } input)
                    stage.Input.Post(input);
                break;
        }
    }

    private InputEvent? Translate(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                var position = window.ToView(next.motion.x, next.motion.y);
                // Both ends are converted, so the difference is in view pixels with y upwards: at
                // a pixel density of 2, a motion of (4, 3) gives (8, -6).
                tilt.Move(position - window.ToView(next.motion.x - next.motion.xrel, next.motion.y - next.motion.yrel));
                return InputEvent.Move(position);
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(next.button.Button) is { } button:
                return InputEvent.Down(window.ToView(next.button.x, next.button.y), button);
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(next.button.Button) is { } button:
                return InputEvent.Up(window.ToView(next.button.x, next.button.y), button);
            case SDL_EVENT_MOUSE_WHEEL:
                return InputEvent.Wheel(window.ToView(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
            // While the left button is held the pointer keeps its last position, so a drag that
            // leaves the window does not jump to the corner.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !stage.Input.IsHeld(PointerButton.Left):
                return InputEvent.Move(Outside);
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_FINGER_CANCELED:
                return InputEvent.Cancel();
            case SDL_EVENT_KEY_DOWN when !next.key.repeat:
                return InputEvent.KeyDown(KeyOf(next.key.key));
            case SDL_EVENT_KEY_UP:
                return InputEvent.KeyUp(KeyOf(next.key.key));
            default:
                return null;
        }
    }

    private void SetResting(bool resting)
    {
        if (IsResting == resting)
            return;
        IsResting = resting;
        stage.SetPaused(resting);
    }
}
