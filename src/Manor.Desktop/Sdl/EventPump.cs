using System.Numerics;
using Manor.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Turns SDL's events into the engine's.</summary>
internal sealed unsafe class EventPump(GameWindow window, InputSystem input)
{
    // A touch takes the lowest free place as its number, so that a lone finger is finger 0, like the mouse.
    private readonly SDL_FingerID?[] fingers = new SDL_FingerID?[10];
    private readonly ClickEchoFilter echoes = new();

    /// <summary>Queues what has happened since the last call, and tells whether the player closed the window.</summary>
    /// <param name="hasPumped">Whether SDL's queue already holds what the window system had to tell: SDL's wait for input took
    /// it in, or the display stayed quiet through the pacer's own.</param>
    public bool Pump(bool hasPumped)
    {
        if (!hasPumped)
        {
            SDL_PumpEvents();
        }

        var closed = false;
        SDL_Event next;
        while (Take(&next))
        {
            closed |= next.Type == SDL_EVENT_QUIT;
            if (next.Type == SDL_EVENT_WINDOW_EXPOSED)
            {
                window.Expose();
            }
            else if (next.Type == SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                window.Resize();
            }
            else if (next.Type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP && window.KeysFirstTo is { } inputMethod)
            {
                OfferKey(inputMethod, next.key);
            }
            else if (!IsEcho(next) && Translate(next) is { } translated)
            {
                input.Queue(translated);
            }
        }

        TakeFrom(window.KeysFirstTo);
        return closed;
    }

    // SDL marks the end of what one pump took in, and pumps again on its next wait only once that mark is taken: left in
    // the queue, it spares each calm frame one of its two rounds of the display's socket, as the wait pumps before it
    // sleeps either way.
    private static bool Take(SDL_Event* next) =>
        SDL_PeepEvents(next, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_POLL_SENTINEL - 1) == 1
        || SDL_PeepEvents(next, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_POLL_SENTINEL + 1, (uint)SDL_EVENT_LAST) == 1;

    // What the input method does not take is typed, as SDL would have typed it.
    private void OfferKey(FcitxInput inputMethod, in SDL_KeyboardEvent key)
    {
        var isTaken = inputMethod.Offer(key);
        TakeFrom(inputMethod);
        if (isTaken || !key.down)
        {
            return;
        }

        if (Keyboard.Translate(key) is { } press)
        {
            input.Queue(press);
        }

        if (XKey.Character(key) is { } text)
        {
            input.Queue(new TextEntered(text));
        }
    }

    private void TakeFrom(FcitxInput? inputMethod)
    {
        while (inputMethod is not null && inputMethod.TryTake(out var arrived))
        {
            input.Queue(arrived);
        }
    }

    private bool IsEcho(in SDL_Event e) =>
        e.Type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
        && echoes.IsEcho(e.button.button, e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN, e.button.timestamp, e.button.x, e.button.y);

    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PointerMoved(At(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when FingerOf(e.button) is { } finger => new PointerPressed(At(e.button.x, e.button.y), finger),
        SDL_EVENT_MOUSE_BUTTON_UP when FingerOf(e.button) is { } finger => new PointerReleased(At(e.button.x, e.button.y), finger),
        SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0 => new WheelTurned(At(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Touch(e.Type, e.tfinger),
        SDL_EVENT_KEY_DOWN => Keyboard.Translate(e.key),
        SDL_EVENT_TEXT_INPUT => new TextEntered(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => Composed(e.edit.GetText() ?? "", e.edit.start),
        _ => null,
    };

    private static TextComposed Composed(string text, int caret) => new(text, CompositionCaret.FromCharacters(text, caret));

    private static int? FingerOf(in SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => InputEvent.Mouse,
        SDLButton.SDL_BUTTON_RIGHT => InputEvent.RightButton,
        _ => null,
    };

    private InputEvent? Touch(SDL_EventType kind, in SDL_TouchFingerEvent touch)
    {
        // A touch pad reports fingers too, but they are not on the picture.
        var finger = Array.IndexOf(fingers, kind == SDL_EVENT_FINGER_DOWN ? null : touch.fingerID);
        if (finger < 0 || SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return null;
        }

        var at = At(touch.x * window.Size.X, touch.y * window.Size.Y);
        fingers[finger] = kind is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION ? touch.fingerID : null;
        return kind switch
        {
            SDL_EVENT_FINGER_DOWN => new PointerPressed(at, finger),
            SDL_EVENT_FINGER_MOTION => new PointerMoved(at, finger),
            _ => new PointerReleased(at, finger),
        };
    }

    private Vector2 At(float x, float y) => window.Viewport.ToCanvas(new Vector2(x, y));
}
