/*
 * Runs the benchmarks and prints their figures as tables and as lines with a target beside them.
 * Screens times drawing in this process, Window plays the published game in real windows, and
 * Server measures answer times under two loads. Targets are only printed: nothing here compares a
 * figure with its target or fails a run. Window divides its processor times by a yardstick, the
 * cost of a bare window's frame, so that results depend less on the machine. What could not be
 * measured is reported with its reason.
 */
namespace Manor.Tour.Bench;

/// <summary>Measures the game against its targets, as a player meets it, and against the bare window drawn in the same run.</summary>
internal static class Benchmark
{
    /// <summary>
    /// A double, so that dividing the byte counts by it keeps the fraction.
    /// </summary>
    private const double Megabyte = 1 << 20;

    /// <summary>Drawing only, headless and in this process: every screen of the tour, each frame timed alone.</summary>
    public static void Screens()
    {
        // The first walk meets every screen as a fresh process does, compiler and all; the second shows the steady state.
        using var window = new FrameBuffer((int)Canvas.Width, (int)Canvas.Height);
        var (cold, warm) = (new FrameMeter(window.Painter), new FrameMeter(window.Painter));
        // The cold walk has to come first: both meters share this process, and whatever the first
        // walk compiles stays compiled for the second.
        cold.WalkTheTour();
        warm.WalkTheTour();
        PrintScreens(cold, warm);

        var reference = SceneBench.Reference();
        var slowest = Worst(warm, cost => cost.Frames.Median);
        Report("median frame, slowest screen", $"{slowest}, {slowest.Value / reference:F2}× the reference's {reference:F2} ms", "3×");
        Report("99th-percentile frame, worst screen", $"{Worst(warm, cost => cost.Frames.Percentile(99))}", "16.7 ms");
        Report("opening a screen the first time, worst", $"{Worst(cold, cost => cost.FirstOpenings.Worst)}", "50 ms");
        Report("opening a screen again, worst", $"{Worst(warm, cost => cost.LaterOpenings.Worst)}", "16.7 ms");
        // The ratio shows whether the cost grows with the length of the list: 2.0 ms for 100 rows
        // and 2.2 ms for 10,000 would print 1.10×, though there are a hundred times as many rows.
        var (few, many) = (SceneBench.Scrolling(100), SceneBench.Scrolling(10_000));
        Report("scrolling 10,000 rows", $"{many:F2} ms, {many / few:F2}× that of 100 rows", "1.2×");
    }

    /// <summary>The published game in a real window at both sizes, each figure beside the bare window's in the same run.</summary>
    /// <param name="playLong">Plays ten minutes at the smaller size, for the memory.</param>
    /// <param name="gameFolder">Another published build of the game to play instead of <c>./play</c>'s.</param>
    public static void Window(bool playLong, string? gameFolder = null)
    {
        using var bench = new WindowBench(gameFolder);
        var (launch, firstFrame) = bench.Launch();
        // ToArray makes each size play once, here and in this order. Left lazy, the query would
        // play the game again for every loop below. The code further down also relies on the small
        // window being sessions[0], the only one that can play long.
        var sessions = new[] { WindowBench.Small, WindowBench.Large }
            .Select(size => Play(bench, size, playLong && size == WindowBench.Small))
            .ToArray();
        foreach (var (yardstick, played) in sessions)
        {
            PrintScreens(played, yardstick);
        }

        foreach (var (yardstick, played) in sessions)
        {
            foreach (var label in (string[])[WindowBench.Spinning, WindowBench.Crowd])
            {
                // Measured gives null for a label without usable frames, and the line then carries
                // the reason. Otherwise the game's cost is divided by the yardstick of its own
                // size: 3 ms against 2 ms prints 1.50×.
                Report($"CPU a frame, {label}, {played.Size}", played.Measured(label) is { } frames
                    ? $"{frames.ProcessorPerFrame / yardstick:F2}× ({frames.ProcessorPerFrame:F2} ms, yardstick {yardstick:F2} ms; server {frames.ServerPerFrame:F2} ms)"
                    : Missing(played.WhyMissing(label)), "1.5×");
            }
        }

        var idle = sessions[0].Played;
        Report($"idle hub, {WindowBench.Small}", idle.Failure is null
            ? $"{idle.IdleShare:P1} of a core (server {idle.ServerIdleShare:P1})"
            : Missing(idle.Failure), "1 %");
        foreach (var (_, played) in sessions)
        {
            Report($"resident memory at the hub, {played.Size}", played.Failure is null
                ? $"{played.HubBytes / Megabyte:F0} MB (server {played.ServerHubBytes / Megabyte:F0} MB)"
                : Missing(played.Failure), "110 MB");
        }

        if (playLong)
        {
            // Compares the last sample with the latest one taken no later than half its time, so
            // growth during the warm-up does not count. If the last is at 10 minutes, the other is
            // the latest at or before 5.
            var memory = sessions[0].Played.Memory;
            Report("resident memory after 10 minutes of play", memory is [.., var end]
                ? Growth(end, memory.Last(sample => sample.At <= end.At / 2))
                : Missing(sessions[0].Played.Failure), "150 MB, flat");
        }

        // Pools the screens of both window sizes, leaves out those that Measured rejects, and
        // ranks the rest by the 99th percentile of their busy time.
        var worst = sessions.SelectMany(session => session.Played.Screens
                .Where(screen => session.Played.Measured(screen.Key) is not null)
                .Select(screen => (session.Played.Size, screen.Key, screen.Value)))
            .MaxBy(screen => screen.Value.Busy.Percentile(99));
        Report("99th-percentile frame, worst open screen", worst.Value is null
            ? Missing("no screen was measured")
            : $"{worst.Value.Busy.Percentile(99):F1} ms ({worst.Key}, {worst.Size})", "16.7 ms");
        var (shown, bare) = (launch.Shown.Median, firstFrame.Shown.Median);
        Report("launch to a drawn login", $"{shown / bare:F2}× ({shown:F0} ms, yardstick's first frame {bare:F0} ms; "
            + $"to the exit after it {launch.Ended.Median:F0} / {firstFrame.Ended.Median:F0} ms)", "2×");
    }

    public static async Task Server()
    {
        // The loads run one after the other, each awaited before the next starts, so they do not
        // compete for the machine.
        foreach (var (players, target) in ((int, string)[])[(300, "20 ms"), (1000, "50 ms")])
        {
            var (times, rate) = await ServerBench.AnswerTimes(players);
            Report($"{players:N0} players at 4 requests a second, 99th-percentile answer",
                $"{times.Percentile(99):F1} ms (median {times.Median:F1} ms, {rate:F0} answers a second)", target);
        }
    }

    // The bare window is drawn before and after the game, so that a change in the machine's load falls on both.
    private static (double Yardstick, Session Played) Play(WindowBench bench, string size, bool playLong)
    {
        var before = bench.Yardstick(size);
        var played = bench.Play(size, playLong);
        // The second yardstick is drawn here, after the game has played. With 2.0 ms before and
        // 3.0 ms after, the game is held against 2.5 ms.
        return ((before + bench.Yardstick(size)) / 2, played);
    }

    private static string Missing(string? why) => $"missing: {why}";

    /// <summary>
    /// The format writes the sign of a change, so 140 MB at half time and 148 MB at the end print
    /// as +8 MB. A change that rounds to nothing prints as 0, without a sign.
    /// </summary>
    private static string Growth((TimeSpan At, long Bytes, long ServerBytes) end, (TimeSpan At, long Bytes, long ServerBytes) half) =>
        $"{end.Bytes / Megabyte:F0} MB, {(end.Bytes - half.Bytes) / Megabyte:+0;-0;0} MB over the last {(end.At - half.At).TotalMinutes:F0} minutes "
        + $"(server {end.ServerBytes / Megabyte:F0} MB, {(end.ServerBytes - half.ServerBytes) / Megabyte:+0;-0;0} MB)";

    private static void PrintScreens(Session played, double yardstick)
    {
        Console.WriteLine($"{played.Size + " window",-20} {"frames",7} {"CPU ms",7} {"×yard",6} {"server",7} {"median",7} {"99th",7} {"gap 99th",8} {"KB",6}");
        if (played.Failure is { } failure)
        {
            Console.WriteLine($"{"(nothing)",-20} {Missing(failure)}");
        }

        // Joins the measured and the missing names, so a screen that was not reached still gets a
        // row. A reason in Missing wins over any figures under the same name, and the lookup in
        // Screens further down relies on that check coming first.
        foreach (var name in played.Screens.Keys.Union(played.Missing.Keys).Order(StringComparer.Ordinal))
        {
            if (played.Missing.GetValueOrDefault(name) is { } why)
            {
                Console.WriteLine($"{name,-20} {"-",7} {Missing(why)}");
                continue;
            }

            var frames = played.Screens[name];
            Console.WriteLine($"{name,-20} {frames.Count,7} {frames.ProcessorPerFrame,7:F2} {frames.ProcessorPerFrame / yardstick,6:F2} {frames.ServerPerFrame,7:F2} "
                + $"{frames.Busy.Median,7:F2} {frames.Busy.Percentile(99),7:F1} {frames.Intervals.Percentile(99),8:F1} "
                + $"{frames.AllocatedPerFrame / 1024,6:F1}");
        }

        Console.WriteLine($"{"(the bare window)",-20} {"",7} {yardstick,7:F2} {1,6:F2}");
        Console.WriteLine();
    }

    /// <summary>
    /// Lists the screens that the warm walk met and looks up each one's first opening in the cold
    /// walk by name; a screen the cold walk lacks leaves that column blank. Replace acts only on
    /// the second string, the last three columns, and swaps NaN for a dash of the same width to
    /// keep them aligned.
    /// </summary>
    private static void PrintScreens(FrameMeter cold, FrameMeter warm)
    {
        Console.WriteLine($"{"ms at 1080×1920",-22} {"frames",7} {"median",7} {"99th",7} {"first",7} {"again",7} {"bytes",7}");
        foreach (var (name, cost) in warm.Screens)
        {
            var first = cold.Screens.GetValueOrDefault(name)?.FirstOpenings.Worst;
            Console.WriteLine($"{name,-22} {cost.Frames.Count,7} {cost.Frames.Median,7:F2} {cost.Frames.Percentile(99),7:F1} "
                + $"{first,7:F1} {cost.LaterOpenings.Worst,7:F1} {cost.Allocations.Median,7:F0}".Replace("NaN", "  -"));
        }

        Console.WriteLine();
    }

    /// <summary>
    /// NaN sorts below every number, so a screen without a figure cannot win over one that has it:
    /// of 9.8, NaN and 14.2, the last is chosen.
    /// </summary>
    private static Figure Worst(FrameMeter meter, Func<ScreenCost, double> figure) =>
        meter.Screens.Select(screen => new Figure(screen.Key, figure(screen.Value))).MaxBy(each => each.Value);

    /// <summary>How busy the machine was, since the figures are only as steady as that.</summary>
    public static void ReportLoad()
    {
        // The file exists on Linux; on a system without it, nothing is reported. Its first three
        // fields are the averages.
        if (File.Exists("/proc/loadavg"))
        {
            var load = File.ReadAllText("/proc/loadavg").Split(' ');
            Report("the machine's load over 1, 5 and 15 minutes", $"{load[0]}, {load[1]}, {load[2]} on {Environment.ProcessorCount} cores", "");
        }
    }

    /// <summary>
    /// Pads the first two columns to 58 characters so that the targets line up. An empty target
    /// drops the word as well, and TrimEnd removes the padding left behind.
    /// </summary>
    private static void Report(string what, string figure, string target) =>
        Console.WriteLine($"{what,-58} {figure,-58} {(target.Length > 0 ? "target " + target : "")}".TrimEnd());

    private readonly record struct Figure(string Screen, double Value, string Unit = "ms")
    {
        public override string ToString() => $"{Value:0.##} {Unit} ({Screen})";
    }
}
