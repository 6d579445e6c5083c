/*
 * Maps SDL key presses to the engine's key events through a fixed table of keys, reducing SDL's
 * modifier bits to Shift and Shortcut; a key outside the table gives null, and EventPump then
 * queues no key press for it.
 */
using Manor.Engine.Input;
using SDL;
using static SDL.SDL_Keycode;

namespace Manor.Desktop.Sdl;

internal static class Keyboard
{
    /// <summary>
    /// The mask holds both the left and the right key, so ModifiersOf tests for any overlap, not
    /// equality.
    /// </summary>
    private static readonly SDL_Keymod Shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>Nothing for a key that the engine has no name for.</summary>
    public static KeyPressed? Translate(in SDL_KeyboardEvent press) =>
        KeyOf(press.key) is { } key ? new KeyPressed(key, ModifiersOf(press.mod), press.repeat) : null;

    // Control with Alt is how some layouts type letters, and no shortcut.
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & Shortcut) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? KeyModifiers.Shortcut : KeyModifiers.None);

    /// <summary>
    /// Letters map by offset: SDLK_C is two past SDLK_A and gives Key.A + 2, so Key must keep its
    /// letters consecutive and in alphabetical order.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        _ => null,
    };
}
