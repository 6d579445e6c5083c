using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Sleeps until the X server has something to tell the window, or the time is up.</summary>
/// <remarks>
/// SDL's own wait takes in what the server has told before it sleeps, and asks again twice: ten reads of the display's
/// socket a calm frame that find nothing. Everything a player does reaches the window through that socket, so it is
/// enough to sleep on it, once Xlib's queue and SDL's are seen to be empty.
/// </remarks>
internal sealed unsafe partial class X11Wait
{
    private const string Xlib = "libX11.so.6";
    private const int QueuedAfterFlush = 2;
    private const short ReadyToRead = 0x1;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private readonly nint display;
    private readonly int socket;

    /// <param name="display">An open connection to the X server, used on this thread only.</param>
    internal X11Wait(nint display) => (this.display, socket) = (display, XConnectionNumber(display));

    /// <summary>Nothing unless the window is an X11 one.</summary>
    public static X11Wait? TryOpen(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return null;
        }

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        return display == 0 ? null : new X11Wait(display);
    }

    /// <summary>Whether something came, or may have, before the time was up; nothing is taken from the queues.</summary>
    public bool Wait(ulong nanoseconds)
    {
        // What this frame asked of the server is sent first; events read with a reply wait in Xlib's queue, not the socket.
        if (HasEventsQueued() || XEventsQueued(display, QueuedAfterFlush) > 0)
        {
            return true;
        }

        var ready = new PollRequest { Descriptor = socket, Events = ReadyToRead };
        var timeout = new TimeSpec
        {
            Seconds = (long)(nanoseconds / NanosecondsPerSecond),
            Nanoseconds = (long)(nanoseconds % NanosecondsPerSecond),
        };

        // Interrupted by a signal, it wakes as if something came: the frame then looks, and finds out.
        return ppoll(&ready, 1, &timeout, 0) != 0;
    }

    // SDL's end-of-pump mark is left in the queue on purpose, and is nothing to wake for.
    private static bool HasEventsQueued() =>
        SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_POLL_SENTINEL - 1)
        || SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_POLL_SENTINEL + 1, (uint)SDL_EventType.SDL_EVENT_LAST);

    [LibraryImport(Xlib)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(Xlib)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libc.so.6")]
    private static partial int ppoll(PollRequest* descriptors, nuint count, TimeSpec* timeout, nint signals);

    [StructLayout(LayoutKind.Sequential)]
    private struct PollRequest
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
