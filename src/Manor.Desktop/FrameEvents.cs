using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Manor.Desktop;

/// <summary>
/// What each frame of the loop cost, for whoever listens: `dotnet-counters monitor -p PID --counters Manor-Frames` shows the
/// rate and the time of frames, and a trace of the verbose events gives every frame with the process's totals.
/// Nothing is measured while nobody listens.
/// </summary>
[EventSource(Name = "Manor-Frames")]
internal sealed class FrameEvents : EventSource
{
    public static readonly FrameEvents Log = new();

    private IncrementingEventCounter? rate;
    private EventCounter? time;
    private long began;

    private FrameEvents()
    {
    }

    /// <summary>
    /// For a run that quits by itself after some frames: says on standard output when its first frame reached the screen, so that
    /// whoever started it can time the launch to what a player sees, not to the exit after it.
    /// </summary>
    /// <param name="timestamp">In <see cref="Stopwatch"/> ticks, which other processes read alike.</param>
    public static void TellFirstShown(long timestamp) => Console.WriteLine($"first frame shown at {timestamp}");

    /// <summary>Call as a frame begins its work, after the wait for it.</summary>
    [NonEvent]
    public void Begin()
    {
        if (IsEnabled())
        {
            began = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Call once the frame is on the screen.</summary>
    [NonEvent]
    public void End()
    {
        if (!IsEnabled() || began == 0)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        var busy = Stopwatch.GetElapsedTime(began, now).TotalMilliseconds;
        rate?.Increment();
        time?.WriteMetric(busy);
        if (IsEnabled(EventLevel.Verbose, EventKeywords.All))
        {
            Frame(now, busy, GC.GetTotalAllocatedBytes(), Environment.CpuUsage.TotalTime.TotalMilliseconds);
        }
    }

    /// <param name="timestamp">When the frame was shown, in <see cref="Stopwatch"/> ticks, which other processes read alike.</param>
    /// <param name="busyMilliseconds">From the end of the wait for the frame to the end of showing it.</param>
    /// <param name="allocatedBytes">All that the process has allocated so far, on every thread.</param>
    /// <param name="processorMilliseconds">All the processor time that the process has used so far, on every thread.</param>
    [Event(1, Level = EventLevel.Verbose)]
    private unsafe void Frame(long timestamp, double busyMilliseconds, long allocatedBytes, double processorMilliseconds)
    {
        var fields = stackalloc EventData[4];
        fields[0] = new EventData { DataPointer = (nint)(&timestamp), Size = sizeof(long) };
        fields[1] = new EventData { DataPointer = (nint)(&busyMilliseconds), Size = sizeof(double) };
        fields[2] = new EventData { DataPointer = (nint)(&allocatedBytes), Size = sizeof(long) };
        fields[3] = new EventData { DataPointer = (nint)(&processorMilliseconds), Size = sizeof(double) };
        WriteEventCore(1, 4, fields);
    }

    protected override void OnEventCommand(EventCommandEventArgs command)
    {
        if (command.Command == EventCommand.Enable)
        {
            rate ??= new IncrementingEventCounter("frame-rate", this)
            {
                DisplayName = "Frames",
                DisplayRateTimeScale = TimeSpan.FromSeconds(1),
            };
            time ??= new EventCounter("frame-time", this) { DisplayName = "Frame time", DisplayUnits = "ms" };
        }
    }
}
