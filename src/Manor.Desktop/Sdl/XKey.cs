using System.Text;
using Manor.Engine.Input;
using SDL;
using static SDL.SDL_Keycode;

namespace Manor.Desktop.Sdl;

/// <summary>Keys as X names them, for an input method that is spoken to directly: key symbols and modifier masks.</summary>
internal static class XKey
{
    private const uint ShiftMask = 1;
    private const uint LockMask = 2;
    private const uint ControlMask = 4;
    private const uint AltMask = 8;
    private const uint SuperMask = 64;

    // The X symbol of each key that types no character.
    private static readonly Dictionary<SDL_Keycode, uint> Named = new()
    {
        [SDLK_BACKSPACE] = 0xFF08,
        [SDLK_TAB] = 0xFF09,
        [SDLK_RETURN] = 0xFF0D,
        [SDLK_ESCAPE] = 0xFF1B,
        [SDLK_DELETE] = 0xFFFF,
        [SDLK_HOME] = 0xFF50,
        [SDLK_LEFT] = 0xFF51,
        [SDLK_UP] = 0xFF52,
        [SDLK_RIGHT] = 0xFF53,
        [SDLK_DOWN] = 0xFF54,
        [SDLK_PAGEUP] = 0xFF55,
        [SDLK_PAGEDOWN] = 0xFF56,
        [SDLK_END] = 0xFF57,
        [SDLK_KP_ENTER] = 0xFF8D,
        [SDLK_LSHIFT] = 0xFFE1,
        [SDLK_RSHIFT] = 0xFFE2,
        [SDLK_LCTRL] = 0xFFE3,
        [SDLK_RCTRL] = 0xFFE4,
        [SDLK_CAPSLOCK] = 0xFFE5,
        [SDLK_LALT] = 0xFFE9,
        [SDLK_RALT] = 0xFFEA,
        [SDLK_LGUI] = 0xFFEB,
        [SDLK_RGUI] = 0xFFEC,
    };

    private static readonly Dictionary<uint, SDL_Keycode> ByName = Named.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>Nothing for a key that X would not name either.</summary>
    public static uint? Symbol(in SDL_KeyboardEvent key) =>
        Named.TryGetValue(key.key, out var named) ? named : Printed(key) is { } character ? SymbolOf(character) : null;

    /// <summary>The modifiers as X reports them: from before the event, so a modifier's own press lacks it and its release has it.</summary>
    public static uint State(in SDL_KeyboardEvent key)
    {
        var held = key.mod;
        var state = ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? ShiftMask : 0)
            | ((held & SDL_Keymod.SDL_KMOD_CAPS) != 0 ? LockMask : 0)
            | ((held & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? ControlMask : 0)
            | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? AltMask : 0)
            | ((held & SDL_Keymod.SDL_KMOD_GUI) != 0 ? SuperMask : 0);
        var own = key.key switch
        {
            SDLK_LSHIFT or SDLK_RSHIFT => ShiftMask,
            SDLK_LCTRL or SDLK_RCTRL => ControlMask,
            SDLK_LALT or SDLK_RALT => AltMask,
            SDLK_LGUI or SDLK_RGUI => SuperMask,
            _ => 0u,
        };
        return key.down ? state & ~own : state | own;
    }

    /// <summary>The character that the key types with the modifiers held, if it types one and no shortcut is held.</summary>
    public static string? Character(in SDL_KeyboardEvent key) =>
        (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) == 0 ? Printed(key) : null;

    // The character on the key under the layout and Shift; Control is the input method's to judge, as in Control+Space.
    private static string? Printed(in SDL_KeyboardEvent key)
    {
        var code = (uint)SDL3.SDL_GetKeyFromScancode(key.scancode, key.mod & (SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_CAPS), false);
        return code is >= 0x20 and not 0x7F && (code & (uint)SDLK_SCANCODE_MASK) == 0 && Rune.IsValid((int)code)
            ? char.ConvertFromUtf32((int)code)
            : null;
    }

    /// <summary>What a key that the input method hands back means to the game.</summary>
    public static IEnumerable<InputEvent> Forwarded(uint symbol, uint state)
    {
        if (ByName.TryGetValue(symbol, out var named))
        {
            var press = new SDL_KeyboardEvent { key = named, down = true };
            if (Keyboard.Translate(press) is { } key)
            {
                yield return key;
            }
        }
        else if ((state & (ControlMask | SuperMask)) == 0 && CharacterOf(symbol) is { } text)
        {
            yield return new TextEntered(text);
        }
    }

    // Latin-1 symbols are their own code; the rest of Unicode is offset by 0x01000000.
    private static uint SymbolOf(string character)
    {
        var code = (uint)char.ConvertToUtf32(character, 0);
        return code < 0x100 ? code : 0x0100_0000u | code;
    }

    private static string? CharacterOf(uint symbol) => symbol switch
    {
        >= 0x20 and < 0x7F or >= 0xA0 and < 0x100 => char.ConvertFromUtf32((int)symbol),
        >= 0x0100_0000 and <= 0x0110_FFFF => char.ConvertFromUtf32((int)(symbol - 0x0100_0000)),
        _ => null,
    };
}
