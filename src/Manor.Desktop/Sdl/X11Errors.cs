using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Manor.Desktop.Sdl;

/// <summary>
/// What the process does when the X server refuses a request. Xlib's own answer is to print it and end the process with code
/// 1, and SDL passes every error on to the answer that was in place when it started. One refusal is no fault of the game: a
/// request naming a window that was destroyed while the request was on its way. SDL sends itself a wake-up on a connection of
/// its own, to the window that it waits on, and a window closed at that moment (the start-up box, once it is answered) then
/// refuses it; the refusal is read when SDL closes that connection. Such a request had nothing left to do, so it is let go.
/// Any other refusal ends the process as before.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string Xlib = "libX11.so.6";
    private const byte BadWindow = 3;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> previous;
    private static bool isInstalled;

    /// <summary>Before SDL starts on X11, so that SDL passes the errors on to this answer. Once is enough.</summary>
    public static void Install()
    {
        if (isInstalled || !OperatingSystem.IsLinux())
        {
            return;
        }

        isInstalled = true;
        try
        {
            previous = XSetErrorHandler(&OnError);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X11 on this system: SDL will not use it either.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error) =>
        error->ErrorCode == BadWindow || previous == null ? 0 : previous(display, error);

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    // Xlib's XErrorEvent.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
