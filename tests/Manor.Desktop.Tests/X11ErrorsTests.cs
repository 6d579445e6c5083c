using System.Runtime.InteropServices;
using Manor.Desktop.Sdl;
using Manor.Desktop.Tests.Rig;
using static Manor.Desktop.Tests.Rig.X11Display;

namespace Manor.Desktop.Tests;

/// <summary>A refusal from the X server that is no fault of the game must not end it.</summary>
public sealed partial class X11ErrorsTests
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;

    // As SDL wakes itself: from a connection of its own, to a window that the other connection has just destroyed. The refusal
    // is read as the sending connection closes; Xlib's own answer would end this process with code 1, and the test run with it.
    [LinuxFact]
    public async Task A_wake_up_sent_to_a_window_as_it_closes_is_let_go()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "320x240x24"]);
        var name = $":{await xvfb.ReadLineAsync()}";
        X11Errors.Install();
        var display = XOpenDisplay(name);
        var waking = XOpenDisplay(name);
        Assert.True(display != 0 && waking != 0);
        try
        {
            var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 10, 10, 0, 0, 0);
            _ = XSync(display, 0);
            _ = XDestroyWindow(display, window);
            _ = XSync(display, 0);

            Assert.Equal(1, Wake(waking, window));
            _ = XCloseDisplay(waking);
            waking = 0;

            // The other connection goes on as before.
            Assert.Equal(1, XSync(display, 0));
        }
        finally
        {
            if (waking != 0)
            {
                _ = XCloseDisplay(waking);
            }

            _ = XCloseDisplay(display);
            xvfb.Terminate();
            await xvfb.EndAsync();
        }
    }

    private static unsafe int Wake(nint display, nuint window)
    {
        // XClientMessageEvent: its type, its window, and a format of 8; the rest is left empty.
        var message = stackalloc byte[192];
        new Span<byte>(message, 192).Clear();
        *(int*)message = ClientMessage;
        *(nuint*)(message + 32) = window;
        *(int*)(message + 48) = 8;
        return XSendEvent(display, window, 0, 0, message);
    }

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static unsafe partial int XSendEvent(nint display, nuint window, int propagate, long mask, byte* xevent);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);
}
