using System.Diagnostics;
using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;

namespace Manor.Tour.Bench;

/// <summary>One frame as the program reported it, with the whole process's totals at its end.</summary>
/// <param name="Shown">When it reached the window, in <see cref="Stopwatch"/> ticks.</param>
internal readonly record struct Frame(long Shown, double Busy, long Allocated, double Processor);

/// <summary>A program of ours in a window, with every frame that it reports through its frame events, and the screens that it
/// says it opens and closes.</summary>
internal sealed class WatchedProgram : IDisposable
{
    private readonly Process process;
    private readonly List<Frame> frames = [];
    private EventPipeSession? session;
    private Thread? reader;
    private Process? server;

    /// <param name="listening">Hears its frames from the start; else from <see cref="Listen"/> on.</param>
    public WatchedProgram(string program, IEnumerable<string> arguments, string? display, bool listening = true)
    {
        process = Launch(program, arguments, display);
        if (listening)
        {
            Listen();
        }
    }

    public int Id => process.Id;

    public ScreenLog Screens { get; } = new();

    /// <summary>Starts a built program on the display, with what it prints passed over: an assembly through the shared runtime,
    /// or a program of its own.</summary>
    public static Process Launch(string program, IEnumerable<string> arguments, string? display) =>
        Launch(program, arguments, display, out _);

    /// <param name="printed">All that it prints on its standard output, once it has ended.</param>
    public static Process Launch(string program, IEnumerable<string> arguments, string? display, out Task<string> printed)
    {
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        // Without a session bus: a keyring that asks for a password would put its window over the game's and take the taps.
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/nonexistent";
        var process = Process.Start(start)!;
        printed = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        return process;
    }

    /// <summary>The resident memory now.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The resident memory of the local server that the program runs in a process of its own; 0 without one.</summary>
    public long ServerResidentBytes => Server is { } child && Refreshed(child) ? child.WorkingSet64 : 0;

    public TimeSpan ServerProcessorTime => Server is { } child && Refreshed(child) ? child.TotalProcessorTime : TimeSpan.Zero;

    private Process? Server => server ??= FindServer();

    /// <summary>
    /// From now on hears the frames that the program reports. The runtime's streaming of them costs the program a little of
    /// its own processor time, which no player pays.
    /// </summary>
    public void Listen()
    {
        if (session is not null)
        {
            return;
        }

        session = StartSession(process.Id);
        var source = new EventPipeEventSource(session.EventStream);
        source.Dynamic.All += Hear;
        reader = new Thread(() => Read(source)) { IsBackground = true, Name = "frame events" };
        reader.Start();
    }

    /// <summary>The frames shown between two moments, once the program has reported them.</summary>
    public FrameSpan Between(long from, long to)
    {
        for (var patience = Stopwatch.StartNew(); patience.Elapsed < TimeSpan.FromSeconds(5); Thread.Sleep(50))
        {
            lock (frames)
            {
                if (frames is [.., var last] && last.Shown >= to)
                {
                    return new FrameSpan([.. frames.Where(frame => frame.Shown >= from && frame.Shown <= to)]);
                }
            }
        }

        lock (frames)
        {
            return new FrameSpan([.. frames.Where(frame => frame.Shown >= from && frame.Shown <= to)]);
        }
    }

    /// <summary>Every frame, once the program has ended by itself.</summary>
    public FrameSpan UntilExit()
    {
        process.WaitForExit();
        reader?.Join(TimeSpan.FromSeconds(10));
        lock (frames)
        {
            return new FrameSpan([.. frames]);
        }
    }

    public void Dispose()
    {
        server?.Dispose();
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.WaitForExit();
        session?.Dispose();
        reader?.Join(TimeSpan.FromSeconds(5));
        process.Dispose();
    }

    private static bool Refreshed(Process child)
    {
        child.Refresh();
        return !child.HasExited;
    }

    // The program again, in its serving role, as the game's child.
    private Process? FindServer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var parent = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
                if (parent == process.Id && File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0').Contains("--serve"))
                {
                    return Process.GetProcessById(int.Parse(Path.GetFileName(folder)));
                }
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
            {
                // Not a process, or one that has ended.
            }
        }

        return null;
    }

    // The runtime opens its diagnostic port a moment after the process starts.
    private static EventPipeSession StartSession(int id)
    {
        var providers = new[] { new EventPipeProvider("Manor-Frames", EventLevel.Verbose), new EventPipeProvider("Manor-Screens", EventLevel.Informational) };
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return new DiagnosticsClient(id).StartEventPipeSession(providers, requestRundown: false, circularBufferMB: 64);
            }
            catch (Exception failure) when (attempt < 100 && failure is ServerNotAvailableException or UnsupportedCommandException
                or IOException or TimeoutException)
            {
                Thread.Sleep(50);
            }
        }
    }

    private static void Read(EventPipeEventSource source)
    {
        try
        {
            source.Process();
        }
        catch (Exception cut) when (cut is FormatException or EndOfStreamException or IOException)
        {
            // A killed program ends its stream wherever it was.
        }
    }

    private void Hear(TraceEvent data)
    {
        if (data.ProviderName == "Manor-Screens" && data.EventName is "Opened" or "Closed")
        {
            // The raw stamp is the clock that Stopwatch reads, in this process and the game's alike, as the frames' stamps are.
#pragma warning disable CS0618
            Screens.Add(data.TimeStampQPC, (string)data.PayloadByName("screen"), data.EventName == "Opened");
#pragma warning restore CS0618
            return;
        }

        if (data.ProviderName != "Manor-Frames" || data.EventName != "Frame")
        {
            return;
        }

        var frame = new Frame((long)data.PayloadByName("timestamp"), (double)data.PayloadByName("busyMilliseconds"),
            (long)data.PayloadByName("allocatedBytes"), (double)data.PayloadByName("processorMilliseconds"));
        Screens.HeardUntil(frame.Shown);
        lock (frames)
        {
            frames.Add(frame);
        }
    }
}

/// <summary>Frames in the order they were shown.</summary>
internal sealed class FrameSpan(IReadOnlyList<Frame> frames)
{
    public int Count => frames.Count;

    /// <summary>Processor milliseconds that the whole process used from the first frame's end to the last's.</summary>
    public double Processor => Count < 2 ? 0 : frames[^1].Processor - frames[0].Processor;

    /// <summary>Bytes that the whole process allocated from the first frame's end to the last's.</summary>
    public double Allocated => Count < 2 ? 0 : frames[^1].Allocated - frames[0].Allocated;

    public double ProcessorPerFrame => Processor / (Count - 1);

    public FrameSpan Skip(int count) => new([.. frames.Skip(count)]);

    /// <summary>Adds the busy time of each frame after the first, and its interval from the one before.</summary>
    public void AddTo(Samples busy, Samples intervals)
    {
        for (var i = 1; i < frames.Count; i++)
        {
            busy.Add(frames[i].Busy);
            intervals.Add(Stopwatch.GetElapsedTime(frames[i - 1].Shown, frames[i].Shown).TotalMilliseconds);
        }
    }
}
