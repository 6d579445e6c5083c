/*
 * Checks that X11Wait sleeps its whole span on a quiet X display and returns early for an event.
 * The test starts its own Xvfb server and opens two connections to it: one owns the window and
 * waits, the other changes a property of that window to cause an event. An event already in Xlib's
 * queue is tried first; the queue is then emptied, so that the last wait begins with nothing
 * queued.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Manor.Desktop.Sdl;
using Manor.Desktop.Tests.Rig;
using static Manor.Desktop.Tests.Rig.X11Display;

namespace Manor.Desktop.Tests;

/// <summary>The calm frame's sleep on the display: it must wake for news already read, and for news as it comes.</summary>
public sealed partial class X11WaitTests
{
    private const string Xlib = "libX11.so.6";
    private const long PropertyChangeMask = 1 << 22;
    private const int PropModeReplace = 0;
    /// <summary>
    /// Far longer than a wake-up takes. WakesSoon allows half of it, 10 seconds, so a wait that
    /// merely times out fails.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(20);

    [LinuxFact]
    public async Task Sleeps_out_a_quiet_display_and_wakes_at_once_for_what_is_queued_or_arrives()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "320x240x24"]);
        // Xvfb picks a free display number and writes it to descriptor 1, its standard output; 99
        // becomes ":99".
        var name = $":{await xvfb.ReadLineAsync()}";
        var display = XOpenDisplay(name);
        var other = XOpenDisplay(name);
        Assert.True(display != 0 && other != 0);
        try
        {
            var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 10, 10, 0, 0, 0);
            _ = XSelectInput(display, window, PropertyChangeMask);
            // The round trip makes sure the server knows the window and its event mask before the
            // other connection touches it.
            _ = XSync(display, 0);
            var wait = new X11Wait(display);

            Assert.False(wait.Wait(Nanoseconds(TimeSpan.FromMilliseconds(50))));

            // Read off the socket along with a reply, the news waits in Xlib's queue: the socket alone would not wake.
            Touch(other, window);
            // Mode 0 counts queued events without reading the socket, so it is XSync's round trip
            // that brings the event into the queue.
            while (XEventsQueued(display, 0) == 0)
            {
                _ = XSync(display, 0);
            }

            Assert.True(WakesSoon(wait));
            DropAll(display);

            // Comes while it sleeps.
            var later = Task.Run(async () =>
            {
                await Task.Delay(200);
                Touch(other, window);
            });
            Assert.True(WakesSoon(wait));
            // The task uses the other connection, so it must end before that is closed.
            await later;
        }
        finally
        {
            _ = XCloseDisplay(other);
            _ = XCloseDisplay(display);
            xvfb.Terminate();
            await xvfb.EndAsync();
        }
    }

    private static bool WakesSoon(X11Wait wait)
    {
        var clock = Stopwatch.StartNew();
        return wait.Wait(Nanoseconds(Long)) && clock.Elapsed < Long / 2;
    }

    /// <summary>
    /// A tick is 100 nanoseconds: 50 milliseconds are 500,000 ticks, or 50,000,000 nanoseconds.
    /// </summary>
    private static ulong Nanoseconds(TimeSpan span) => (ulong)span.Ticks * 100;

    // Any change of a property of the window tells the window.
    private static unsafe void Touch(nint display, nuint window)
    {
        byte value = 1;
        var atom = XInternAtom(display, "MANOR_TEST", 0);
        _ = XChangeProperty(display, window, atom, atom, 8, PropModeReplace, &value, 1);
        // Xlib only buffers the request; without the flush it could stay there unsent.
        _ = XFlush(display);
    }

    private static unsafe void DropAll(nint display)
    {
        var buffer = stackalloc byte[192];
        // XNextEvent blocks on an empty queue, hence the check before each call.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
        }
    }

    [LibraryImport(Xlib)]
    private static partial int XSelectInput(nint display, nuint window, long mask);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static unsafe partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport(Xlib)]
    private static unsafe partial int XNextEvent(nint display, byte* xevent);
}
