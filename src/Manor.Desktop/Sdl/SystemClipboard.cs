/*
 * Passes text straight to and from SDL's clipboard, keeping no copy.
 */
using Manor.Engine.Hosting;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        // A null from SDL becomes empty text, so callers need no null check.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
