using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Sleeps between frames. Each is due one period after the last was due, so that oversleeping does not add up.</summary>
internal sealed unsafe class FramePacer
{
    private const ulong Second = 1_000_000_000;
    private const ulong Millisecond = 1_000_000;
    private const int UsualRate = 60;

    private ulong due;
    private ulong? lastFrame;

    /// <summary>Whether the last wait took in what the window system had to tell, so that its events are queued already.</summary>
    public bool HasPumped { get; private set; }

    /// <summary>Returns when the next frame is due, with the seconds that have passed since the last.</summary>
    /// <param name="wakeOnInput">Returns early when the player does something: for a game that is stepped slowly while calm.</param>
    public float WaitForFrame(int framesPerSecond, bool wakeOnInput = false)
    {
        var period = Second / (ulong)(framesPerSecond > 0 ? framesPerSecond : UsualRate);
        var now = SDL_GetTicksNS();

        // A late frame starts a new beat, rather than a rush to catch up.
        due = lastFrame is null ? now : Math.Max(due + period, now);
        HasPumped = due > now && wakeOnInput;
        if (HasPumped)
        {
            // The player's input cuts the wait short, so that a game stepped slowly still answers a tap at once. The wait is
            // whole milliseconds, rounded up: a frame a fraction of one late costs less than waking twice for it.
            var woken = SDL_WaitEventTimeout(null, (int)((due - now + Millisecond - 1) / Millisecond));
            now = SDL_GetTicksNS();
            due = woken ? now : due;
        }

        if (due > now)
        {
            SDL_DelayNS(due - now);
            now = SDL_GetTicksNS();
        }

        var elapsed = now - lastFrame ?? period;
        lastFrame = now;
        return (float)elapsed / Second;
    }
}
