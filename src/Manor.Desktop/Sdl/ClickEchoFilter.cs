namespace Manor.Desktop.Sdl;

/// <summary>
/// Drops clicks that no hand made. Under a window manager that grabs the button to raise the window, the X11 backend hears
/// one quick click twice, over XInput2 and again over the core protocol once the window manager lets it through: two
/// press-and-release pairs, the second as late as the window manager is slow, which would toggle a box twice. No finger
/// presses again within a few hundredths of a second of letting go, so a press of the same button at the same spot that soon
/// is taken for an echo, and so is the release that ends it.
/// </summary>
internal sealed class ClickEchoFilter
{
    // A quick double click lets go and presses again some 60 ms or more apart.
    private const ulong EchoNanoseconds = 40_000_000;

    private readonly Dictionary<byte, (ulong At, float X, float Y)> released = [];
    private readonly HashSet<byte> echoing = [];

    /// <param name="at">SDL's timestamp of the event, in nanoseconds.</param>
    public bool IsEcho(byte button, bool isDown, ulong at, float x, float y)
    {
        if (!isDown)
        {
            released[button] = (at, x, y);
            return echoing.Remove(button);
        }

        var isEcho = released.TryGetValue(button, out var last) && at - last.At < EchoNanoseconds && (last.X, last.Y) == (x, y);
        if (isEcho)
        {
            echoing.Add(button);
        }

        return isEcho;
    }
}
