using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Sleeps between frames. Each is due one period after the last was due, so that oversleeping does not add up.</summary>
/// <param name="display">Where the window's news come from, when the pacer can sleep on it itself; SDL's wait otherwise.</param>
internal sealed unsafe class FramePacer(X11Wait? display = null)
{
    private const ulong Second = 1_000_000_000;
    private const ulong Millisecond = 1_000_000;
    private const int UsualRate = 60;

    // SDL also does work of its own as it takes in events, some of it on timers (a focus lost, keys let go): it is given
    // the chance this often even when the display has nothing to say.
    private const ulong PumpAtLeastEvery = Second / 10;

    private ulong due;
    private ulong? lastFrame;
    private ulong lastPumped;

    /// <summary>Whether what the window system had to tell is queued already, so that SDL need not be asked this frame.</summary>
    /// <remarks>SDL's wait took it in as it slept; or the display's socket stayed quiet all through the wait.</remarks>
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
        if (HasPumped && display is not null)
        {
            var woken = display.Wait(due - now);
            now = SDL_GetTicksNS();
            due = woken ? now : due;
            HasPumped = !woken && now - lastPumped < PumpAtLeastEvery;
        }
        else if (HasPumped)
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

        lastPumped = HasPumped ? lastPumped : now;
        var elapsed = now - lastFrame ?? period;
        lastFrame = now;
        return (float)elapsed / Second;
    }
}
