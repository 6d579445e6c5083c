using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>A way through the game's screens for a real window. Where each control lies is found by walking it in a headless game
/// first, so the route follows the layout wherever that moves.</summary>
internal sealed class Route
{
    private readonly List<Step> steps = [];

    /// <summary>Taps the control, then waits.</summary>
    public Route Tap(string control, float seconds = 1.5f)
    {
        steps.Add(new Step(control, null, seconds));
        return this;
    }

    public Route Wait(float seconds)
    {
        steps.Add(new Step(null, null, seconds));
        return this;
    }

    /// <summary>Books the frames of the next while to a label.</summary>
    public Route Measure(string label, float seconds)
    {
        steps.Add(new Step(null, label, seconds));
        return this;
    }

    /// <summary>Walks the route headless as the account, and notes where each tap landed.</summary>
    public IReadOnlyList<Vector2> Find(string account)
    {
        using var world = new TestWorld();
        var game = world.Play(account);
        var spots = new List<Vector2>();
        foreach (var step in steps)
        {
            if (step.Control is { } control)
            {
                var spot = game.Find(control);
                spots.Add(spot);
                game.TapAt(spot);
            }

            game.Wait(step.Seconds);
        }

        return spots;
    }

    /// <summary>Taps the route out in the window and gives each measured while, from and to in <see cref="Stopwatch"/> ticks, with
    /// the processor time that the server used in it.</summary>
    public List<(string Label, long From, long To, TimeSpan Server)> Play(IReadOnlyList<Vector2> spots, Window window, Func<TimeSpan> server)
    {
        var (whiles, next) = (new List<(string, long, long, TimeSpan)>(), 0);
        foreach (var step in steps)
        {
            if (step.Control is not null)
            {
                window.Tap(spots[next++]);
            }

            var (from, served) = (Stopwatch.GetTimestamp(), server());
            Thread.Sleep(TimeSpan.FromSeconds(step.Seconds));
            if (step.Label is { } label)
            {
                whiles.Add((label, from, Stopwatch.GetTimestamp(), server() - served));
            }
        }

        return whiles;
    }

    private sealed record Step(string? Control, string? Label, float Seconds);
}

/// <summary>The game's window on an X display, which xdotool taps.</summary>
internal sealed class Window(string? display, int processId, int width, int height)
{
    public void Tap(Vector2 onCanvas)
    {
        // As the game fits its canvas: as large as fits, centred, with y down.
        var scale = Math.Min(width / Canvas.Width, height / Canvas.Height);
        var (left, top) = ((width - Canvas.Width * scale) / 2, (height - Canvas.Height * scale) / 2);
        var (x, y) = ((int)(left + onCanvas.X * scale), (int)(top + (Canvas.Height - onCanvas.Y) * scale));
        XDoTool("mousemove", "--window", Id, $"{x}", $"{y}", "click", "1");
    }

    private string Id => field ??= XDoTool("search", "--sync", "--onlyvisible", "--pid", $"{processId}").Split('\n')[0];

    private string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var tool = Process.Start(start) ?? throw new PlayException("xdotool is needed: apt-get install xdotool");
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            tool.Kill();
            throw new PlayException($"xdotool {string.Join(' ', arguments)} found no window of the game.");
        }

        return tool.ExitCode == 0
            ? output.GetAwaiter().GetResult().Trim()
            : throw new PlayException($"xdotool {string.Join(' ', arguments)} failed");
    }
}
