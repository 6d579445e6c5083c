namespace Manor.Tour.Bench;

/// <summary>Measures the game against its targets and against references taken in the same run.</summary>
internal static class Benchmark
{
    private const double Megabyte = 1 << 20;

    public static void Screens()
    {
        // The first walk meets every screen as a fresh process does, compiler and all; the second shows the steady state.
        using var window = new FrameBuffer((int)Canvas.Width, (int)Canvas.Height);
        var (cold, warm) = (new FrameMeter(window.Painter), new FrameMeter(window.Painter));
        cold.WalkTheTour();
        var memory = Environment.WorkingSet;
        warm.WalkTheTour();
        PrintScreens(cold, warm);

        var reference = SceneBench.Reference();
        var slowest = Worst(warm, cost => cost.Frames.Median);
        Report("median frame, slowest screen", $"{slowest}, {slowest.Value / reference:F2}× the reference's {reference:F2} ms", "3×");
        Report("99th-percentile frame, worst screen", $"{Worst(warm, cost => cost.Frames.Percentile(99))}", "16.7 ms");
        Report("opening a screen the first time, worst", $"{Worst(cold, cost => cost.FirstOpenings.Worst)}", "50 ms");
        Report("opening a screen again, worst", $"{Worst(warm, cost => cost.LaterOpenings.Worst)}", "16.7 ms");
        var (few, many) = (SceneBench.Scrolling(100), SceneBench.Scrolling(10_000));
        Report("scrolling 10,000 rows", $"{many:F2} ms, {many / few:F2}× that of 100 rows", "1.2×");
        Report("allocation in a steady frame, worst screen",
            $"{Worst(warm, cost => cost.Allocations.Median) with { Unit = "bytes" }}", "1 KB");
        Report("memory after the tour, server included", $"{memory / Megabyte:F0} MB", "200 MB");
    }

    public static async Task ServerAndWindow()
    {
        var answers = await ServerBench.AnswerTimes();
        Report("100 players, 99th-percentile answer", $"{answers.Percentile(99):F1} ms (median {answers.Median:F1} ms)", "20 ms");

        using var window = new WindowBench();
        var (game, bare) = window.Launch();
        Report("launch to the first frame and exit", $"{game:F0} ms, {game / bare:F2}× a bare window's {bare:F0} ms", "4×");
        var (share, bytes) = window.IdleHub();
        Report("idle hub in a 540×960 window", $"{share:P1} of a core, {bytes / Megabyte:F0} MB", "5 %");
    }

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

    private static Figure Worst(FrameMeter meter, Func<ScreenCost, double> figure) =>
        meter.Screens.Select(screen => new Figure(screen.Key, figure(screen.Value))).MaxBy(each => each.Value);

    private static void Report(string what, string figure, string target) => Console.WriteLine($"{what,-44} {figure,-62} target {target}");

    private readonly record struct Figure(string Screen, double Value, string Unit = "ms")
    {
        public override string ToString() => $"{Value:0.##} {Unit} ({Screen})";
    }
}
