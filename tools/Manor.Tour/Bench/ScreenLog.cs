using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>The screens that the game said it opened and closed, as its events arrive, which is a little after the fact.</summary>
internal sealed class ScreenLog
{
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(5);

    private readonly List<(long At, string Screen, bool Opened)> events = [];
    private long heard;

    /// <param name="at">In <see cref="Stopwatch"/> ticks.</param>
    public void Add(long at, string screen, bool opened)
    {
        lock (events)
        {
            events.Add((at, screen, opened));
            heard = Math.Max(heard, at);
        }
    }

    /// <summary>Something else that the game said at that moment: all it said before has arrived.</summary>
    public void HeardUntil(long at)
    {
        lock (events)
        {
            heard = Math.Max(heard, at);
        }
    }

    /// <summary>When the screen last opened, once it is open; null if it is not within the patience.</summary>
    public long? WaitOpen(string screen, TimeSpan patience) => Wait(patience, () => LastOpened(screen, long.MaxValue));

    /// <summary>When the screen first opened after that moment; null if it did not within the patience.</summary>
    public long? WaitOpenedAfter(string screen, long after, TimeSpan patience) => Wait(patience, () =>
    {
        var found = events.FindIndex(each => each.At >= after && each.Screen == screen && each.Opened);
        return found < 0 ? null : events[found].At;
    });

    /// <summary>Whether the screen was open from the one moment to the other, once the game has said all it did until then.</summary>
    public bool StayedOpen(string screen, long from, long to)
    {
        Wait(Lateness, () => heard >= to ? to : null);
        lock (events)
        {
            return LastOpened(screen, from) is not null
                && !events.Any(each => each.At > from && each.At <= to && each.Screen == screen && !each.Opened);
        }
    }

    /// <summary>What was open at the end, for a reason given when a screen is not.</summary>
    public string Describe()
    {
        lock (events)
        {
            if (events.Count == 0)
            {
                return "the game has said nothing of its screens";
            }

            var open = events.Select(each => each.Screen).Distinct().Where(screen => LastOpened(screen, long.MaxValue) is not null);
            return $"open: {string.Join(", ", open.DefaultIfEmpty("none"))}";
        }
    }

    // The screen's last opening by that moment, if it did not close after it by then.
    private long? LastOpened(string screen, long by)
    {
        var last = events.FindLastIndex(each => each.At <= by && each.Screen == screen);
        return last >= 0 && events[last].Opened ? events[last].At : null;
    }

    private long? Wait(TimeSpan patience, Func<long?> found)
    {
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            lock (events)
            {
                if (found() is { } at)
                {
                    return at;
                }
            }

            if (clock.Elapsed > patience)
            {
                return null;
            }
        }
    }
}
