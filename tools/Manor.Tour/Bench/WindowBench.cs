using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>The published game in a real window, beside the bare window drawn in the same run. On Linux without a display it
/// brings its own.</summary>
internal sealed class WindowBench : IDisposable
{
    public const string Small = "540x960";
    public const string Large = "1080x1920";

    private const int LaunchesTimed = 7;

    // What the game and the yardstick print when they quit after some frames, as their frame events write it.
    private const string FirstShownLine = "first frame shown at ";
    private const int YardstickFrames = 420;
    private const int YardstickWarmUp = 60;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan IdleWhile = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongPlay = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan MemoryEvery = TimeSpan.FromSeconds(15);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("manor-bench-");
    private readonly Process? virtualScreen;
    private readonly string? display;
    private readonly string game;
    private readonly string yardstick = Builds.Yardstick();
    private IReadOnlyList<Vector2>? spots;

    /// <param name="gameFolder">A published build of the game to play instead of <c>./play</c>'s.</param>
    public WindowBench(string? gameFolder = null)
    {
        game = Builds.Game(gameFolder);
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1200x2000x24") { RedirectStandardOutput = true };
            virtualScreen = Process.Start(start)!;
            display = ":" + virtualScreen.StandardOutput.ReadLine();
        }
    }

    /// <summary>Where the time goes: a while on each of these screens, the wheel's turns and the adventure's crowd among them.</summary>
    private static Route Route { get; } = new Route()
        .Measure("hub", 4, Hub)
        .Tap("btn_dzp").Measure("wheel", 3, "PanelDzp")
        .Tap("btn_cjq", 0.2f).MeasureUntil(Spinning, 2.2f, "PanelDzp", Prize).Wait(1).Tap("btn_ESC")
        .Tap("btn_cjq", 0.2f).MeasureUntil(Spinning, 2.2f, "PanelDzp", Prize).Wait(1).Tap("btn_ESC")
        .Tap("btn_cjq", 0.2f).MeasureUntil(Spinning, 2.2f, "PanelDzp", Prize).Wait(1).Tap("btn_ESC")
        .Tap("btn_ESC")
        .Tap("btn_bag").Measure("bag", 3, "PanelBag").Tap("btn_ESC")
        .Tap("btn_mail").Measure("mail", 3, "PanelEmail").Tap("btn_ESC")
        .Tap("Tog2").Measure("market", 3, "PanelJYSC")
        .Tap("Tog4").Measure("friends", 3, "PanelHY_YQ")
        .Tap("Tog5").Measure("guild", 3, "Paneljrgh")
        .Tap("Tog3")
        .Tap("btn_dmx", 3).Measure(Crowd, 6, "PanelDMX")
        .Tap("btn_ESC", 2);

    public const string Spinning = "wheel, spinning";
    public const string Crowd = "adventure, crowd";

    // The farm, where a logged-in game begins; and what the wheel opens when it stops, a spin's end.
    private const string Hub = "PanelJYHome";
    private const string Prize = "PanelItemTips";

    /// <summary>
    /// The median milliseconds from starting each program to its first frame on the screen, and to its exit after that frame.
    /// A player sees the first; the second adds what each program does to end, which nobody waits for.
    /// </summary>
    public (Launches Game, Launches Yardstick) Launch()
    {
        var (launched, bare) = (new Launches(), new Launches());
        var data = Path.Combine(folder.FullName, "launch");
        for (var i = 0; i <= LaunchesTimed; i++)
        {
            // The first launch makes the local server's database, which only a new player waits for.
            var times = TimeOneFrame(game, "--data-dir", data, "--size", Small, "--frames", "1");
            if (i > 0)
            {
                launched.Add(times);
                bare.Add(TimeOneFrame(yardstick, "--size", Small, "--frames", "1"));
            }
        }

        return (launched, bare);
    }

    /// <summary>The bare window's processor time a frame, the whole process's.</summary>
    public double Yardstick(string size)
    {
        using var bare = new WatchedProgram(yardstick, ["--size", size, "--frames", $"{YardstickFrames}"], display);
        return bare.UntilExit().Skip(YardstickWarmUp).ProcessorPerFrame;
    }

    /// <summary>Plays the route in a window of that size, logged in as a rich player.</summary>
    /// <param name="playLong">Then goes on playing it until ten minutes have passed, watching the memory.</param>
    public Session Play(string size, bool playLong)
    {
        spots ??= Route.Find("landowner");
        var (width, height) = ParseSize(size);
        // The hub is measured as a player leaves it, before the benchmark listens to the frames.
        using var window = new WatchedProgram(game, ["--data-dir", LoggedInFolder(size), "--size", size], display, listening: false);
        var launched = Stopwatch.StartNew();
        Thread.Sleep(Settling);
        var session = new Session(size)
        {
            HubBytes = window.ResidentBytes,
            ServerHubBytes = window.ServerResidentBytes,
            IdleShare = Idle(window, out var serverIdle),
        };
        session.ServerIdleShare = serverIdle;

        // A listener that comes late first hears the screens already open: the farm must be one, or nothing here was of it.
        window.Listen();
        if (window.Screens.WaitOpen(Hub, Settling) is null)
        {
            session.Failure = $"{Hub} was not open after {Settling.TotalSeconds:F0} s ({window.Screens.Describe()})";
            return session;
        }

        var taps = new Window(display, window.Id, width, height);
        foreach (var measured in Route.Play(spots, taps, window.Screens, () => window.ServerProcessorTime))
        {
            if (measured.Failure is { } failure)
            {
                session.Missing.TryAdd(measured.Label, failure);
            }
            else
            {
                session.Add(measured.Label, window.Between(measured.From, measured.To), measured.Server);
            }
        }

        var watching = playLong ? Task.Run(() => Watch(window, launched, session.Memory)) : Task.CompletedTask;
        while (playLong && launched.Elapsed < LongPlay)
        {
            Route.Play(spots, taps, window.Screens, () => window.ServerProcessorTime);
        }

        watching.GetAwaiter().GetResult();
        session.Memory.Add((launched.Elapsed, window.ResidentBytes, window.ServerResidentBytes));
        return session;
    }

    public void Dispose()
    {
        virtualScreen?.Kill();
        virtualScreen?.Dispose();
        folder.Delete(recursive: true);
    }

    private static double Idle(WatchedProgram window, out double server)
    {
        var (used, served, clock) = (window.ProcessorTime, window.ServerProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(IdleWhile);
        server = (window.ServerProcessorTime - served) / clock.Elapsed;
        return (window.ProcessorTime - used) / clock.Elapsed;
    }

    private static void Watch(WatchedProgram window, Stopwatch launched, List<(TimeSpan, long, long)> memory)
    {
        while (launched.Elapsed < LongPlay)
        {
            memory.Add((launched.Elapsed, window.ResidentBytes, window.ServerResidentBytes));
            Thread.Sleep(MemoryEvery);
        }
    }

    private static (int Width, int Height) ParseSize(string size) =>
        size.Split('x') is [var across, var down] ? (int.Parse(across), int.Parse(down)) : throw new ArgumentException(size);

    private (double Shown, double Ended) TimeOneFrame(string program, params string[] arguments)
    {
        var started = Stopwatch.GetTimestamp();
        using var launched = WatchedProgram.Launch(program, arguments, display, out var printed);
        launched.WaitForExit();
        var ended = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var name = Path.GetFileName(program);
        if (launched.ExitCode != 0)
        {
            throw new PlayException($"{name} ended with {launched.ExitCode}.");
        }

        var told = printed.GetAwaiter().GetResult().Split('\n')
            .FirstOrDefault(line => line.StartsWith(FirstShownLine, StringComparison.Ordinal));
        return long.TryParse(told?[FirstShownLine.Length..], out var shown) && shown > started
            ? (Stopwatch.GetElapsedTime(started, shown).TotalMilliseconds, ended)
            : throw new PlayException($"{name} did not say when its first frame was shown.");
    }

    /// <summary>A data folder that logs in by itself: a server with one login made, and a save file that carries its token.</summary>
    private string LoggedInFolder(string name)
    {
        var data = Path.Combine(folder.FullName, name);
        using var world = new TestWorld(folder: data);
        var save = new { isAgree = true, world.Play("landowner").Player.token_str };
        var serversOwn = Path.Combine(data, "server");
        File.WriteAllText(Path.Combine(serversOwn, "PlayerSaveDate.txt"), WireJson.Write(save));
        return serversOwn;
    }
}

/// <summary>Launches of one program, each timed to its first frame on the screen and to its exit.</summary>
internal sealed class Launches
{
    public Samples Shown { get; } = new();
    public Samples Ended { get; } = new();

    public void Add((double Shown, double Ended) times)
    {
        Shown.Add(times.Shown);
        Ended.Add(times.Ended);
    }
}

/// <summary>What one window's play showed: the game's process, and its local server's beside it.</summary>
internal sealed class Session(string size)
{
    public string Size => size;
    public long HubBytes { get; init; }
    public long ServerHubBytes { get; init; }
    public double IdleShare { get; init; }
    public double ServerIdleShare { get; set; }
    public SortedDictionary<string, ScreenFrames> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>Why the window never reached the farm, when it did not: then nothing of it was measured.</summary>
    public string? Failure { get; set; }

    /// <summary>Screens whose figures are left out, with the first reason why one of their whiles could not count.</summary>
    public SortedDictionary<string, string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>The screen's frames, unless one of its whiles could not count.</summary>
    public ScreenFrames? Measured(string label) => Missing.ContainsKey(label) ? null : Screens.GetValueOrDefault(label);

    /// <summary>Why the screen has no figure, if it has none.</summary>
    public string? WhyMissing(string label) =>
        Failure ?? Missing.GetValueOrDefault(label) ?? (Screens.ContainsKey(label) ? null : "not measured");

    /// <summary>Resident bytes of the game and of the server, from the launch.</summary>
    public List<(TimeSpan At, long Bytes, long ServerBytes)> Memory { get; } = [];

    public void Add(string label, FrameSpan span, TimeSpan served) =>
        (Screens.GetValueOrDefault(label) ?? (Screens[label] = new ScreenFrames())).Add(span, served);
}

/// <summary>Every frame booked to one screen, from one or several whiles.</summary>
internal sealed class ScreenFrames
{
    private double processor;
    private double served;
    private double allocated;
    private int steps;

    public Samples Busy { get; } = new();
    public Samples Intervals { get; } = new();

    public int Count => Busy.Count;
    public double ProcessorPerFrame => processor / steps;

    /// <summary>The local server's processor milliseconds over the same whiles, a frame of the game's.</summary>
    public double ServerPerFrame => served / steps;
    public double AllocatedPerFrame => allocated / steps;

    public void Add(FrameSpan span, TimeSpan server)
    {
        if (span.Count < 2)
        {
            return;
        }

        (processor, allocated, steps) = (processor + span.Processor, allocated + span.Allocated, steps + span.Count - 1);
        served += server.TotalMilliseconds;
        span.AddTo(Busy, Intervals);
    }
}
