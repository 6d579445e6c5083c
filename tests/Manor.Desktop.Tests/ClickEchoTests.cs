/*
 * Checks that the filter drops the repeated clicks a window manager sends while letting real ones
 * through. Each case writes mouse events as short text, feeds them in order to one filter and
 * compares those that pass.
 */
using System.Globalization;
using Manor.Desktop.Sdl;

namespace Manor.Desktop.Tests;

public sealed class ClickEchoTests
{
    private const ulong Millisecond = 1_000_000;

    // Each event is (button, down, milliseconds, x); what the game hears is the list of those that are not echoes.
    [Theory]
    [InlineData("the window manager's echo of one click", "1d0 1u0.2 1d0.45 1u0.5", "1d0 1u0.2")]
    [InlineData("the echo from a busy window manager", "1d0 1u0.2 1d30 1u30.1", "1d0 1u0.2")]
    [InlineData("a quick double click", "1d0 1u20 1d80 1u100", "1d0 1u20 1d80 1u100")]
    [InlineData("a second press elsewhere", "1d0 1u1 1d2@5 1u3@5", "1d0 1u1 1d2@5 1u3@5")]
    [InlineData("the other button at once", "1d0 1u1 3d2 3u3", "1d0 1u1 3d2 3u3")]
    [InlineData("an echo, then a real click", "1d0 1u1 1d1.5 1u2 1d150 1u170", "1d0 1u1 1d150 1u170")]
    public void Only_the_clicks_that_a_hand_made_get_through(string what, string events, string heard)
    {
        // The filter judges an event by those before it, so each case needs a fresh one and its
        // events must go through once, in order.
        var filter = new ClickEchoFilter();
        var passed = events.Split(' ').Where(e => !IsEcho(filter, e));
        Assert.True(string.Join(' ', passed) == heard, what);
    }

    // "1d0.45@5": button 1 went down at 0.45 ms, at x = 5.
    private static bool IsEcho(ClickEchoFilter filter, string e)
    {
        // The first two characters are the button and d or u, so the time starts at the third.
        var parts = e[2..].Split('@');
        // The filter takes nanoseconds: 0.45 becomes 450,000.
        var at = (ulong)(double.Parse(parts[0], CultureInfo.InvariantCulture) * Millisecond);
        var x = parts is [_, var place] ? float.Parse(place, CultureInfo.InvariantCulture) : 0;
        return filter.IsEcho((byte)(e[0] - '0'), e[1] == 'd', at, x, 0);
    }
}
