using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Holds the screensaver off while the game wants the screen awake and its window can be seen. A minimised game lets the screen rest.</summary>
internal sealed class ScreenSaver(Action<bool> holdOff)
{
    private bool isWanted;
    private bool isHeldOff;

    public ScreenSaver()
        : this(static hold => _ = hold ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver())
    {
    }

    public void StayAwake() => isWanted = true;

    public void Follow(bool isWindowSeen)
    {
        if (isWanted && isWindowSeen != isHeldOff)
        {
            holdOff(isHeldOff = isWindowSeen);
        }
    }
}
