/*
 * Checks XKey in both directions: an SDL key event becomes an X key symbol and modifier state for
 * the input method, and what the input method hands back becomes the engine's input events.
 */
using Manor.Desktop.Sdl;
using Manor.Engine.Input;
using SDL;

namespace Manor.Desktop.Tests;

public sealed class XKeyTests
{
    /// <summary>
    /// X reports the modifiers as they stood before the event, while SDL counts the key itself:
    /// pressing Shift gives state 0 and releasing it gives 1. State 4 is Control. Shift also turns
    /// symbol 0x61, a, into 0x41, A.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_NONE, true, 0x61u, 0u)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_LSHIFT, true, 0x41u, 1u)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, SDL_Keycode.SDLK_SPACE, SDL_Keymod.SDL_KMOD_LCTRL, true, 0x20u, 4u)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_BACKSPACE, SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, true, 0xFF08u, 0u)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LSHIFT, SDL_Keycode.SDLK_LSHIFT, SDL_Keymod.SDL_KMOD_LSHIFT, true, 0xFFE1u, 0u)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LSHIFT, SDL_Keycode.SDLK_LSHIFT, SDL_Keymod.SDL_KMOD_NONE, false, 0xFFE1u, 1u)]
    public void Keys_reach_the_input_method_as_X_names_them(
        SDL_Scancode scancode, SDL_Keycode key, SDL_Keymod held, bool isDown, uint symbol, uint state)
    {
        var press = new SDL_KeyboardEvent { scancode = scancode, key = key, mod = held, down = isDown };

        Assert.Equal((symbol, state), (XKey.Symbol(press), XKey.State(press)));
    }

    [Fact]
    public void What_the_input_method_hands_back_is_typed_or_pressed_and_a_shortcut_types_nothing()
    {
        var press = new SDL_KeyboardEvent { scancode = SDL_Scancode.SDL_SCANCODE_V, key = SDL_Keycode.SDLK_V, mod = SDL_Keymod.SDL_KMOD_LCTRL, down = true };
        Assert.Null(XKey.Character(press));

        // A symbol of 0x01000000 plus a code point means that character, so 0x01004E2D is U+4E2D.
        // The last call holds Control and adds nothing to the list.
        InputEvent[] handed = [.. XKey.Forwarded(0xFF08, 0), .. XKey.Forwarded(0x61, 0), .. XKey.Forwarded(0x0100_4E2D, 0), .. XKey.Forwarded(0x61, 4)];
        Assert.Equal([new KeyPressed(Key.Backspace), new TextEntered("a"), new TextEntered("中")], handed);
    }
}
