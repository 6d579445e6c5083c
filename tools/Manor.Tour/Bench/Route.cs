using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>A way through the game's screens for a real window. Where each control lies is found by walking it in a headless game
/// first, so the route follows the layout wherever that moves. A measured while counts only once the game has said that its screen
/// is open, so a tap that missed or a screen that opened late never lends its frames to another's name.</summary>
internal sealed class Route
{
    // How long a screen may take to open after its tap, on a busy machine, before the while is given up.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Between the last frame of a while and the screen that ends it: that screen's own first frame is not the while's.
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(0.1);

    private readonly List<Step> steps = [];

    /// <summary>Taps the control, then waits.</summary>
    public Route Tap(string control, float seconds = 1.5f)
    {
        steps.Add(new Step(control, null, seconds, null, null));
        return this;
    }

    public Route Wait(float seconds)
    {
        steps.Add(new Step(null, null, seconds, null, null));
        return this;
    }

    /// <summary>Books the frames of a while to a label, once the screen is open, and as long as it stays open. A screen that
    /// opened late is given as long to settle as the tap before it gave.</summary>
    /// <param name="screen">The screen's class, as the game names it.</param>
    public Route Measure(string label, float seconds, string screen)
    {
        steps.Add(new Step(null, label, seconds, screen, null));
        return this;
    }

    /// <summary>Books the frames of the while that ends as <paramref name="ending"/> opens over the screen, as a prize opens
    /// when the wheel stops: what the while shows is then known to have gone on until that moment.</summary>
    public Route MeasureUntil(string label, float seconds, string screen, string ending)
    {
        steps.Add(new Step(null, label, seconds, screen, ending));
        return this;
    }

    /// <summary>Walks the route headless as the account, and notes where each tap landed. Each measured screen must be open
    /// there too, or the route no longer fits the game.</summary>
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
            if (step.Screen is { } screen && !IsOpen(screen))
            {
                throw new PlayException($"The route expects {screen} open for '{step.Label}', but the headless game does not show it.");
            }
        }

        return spots;
    }

    /// <summary>Taps the route out in the window and gives each measured while, from and to in <see cref="Stopwatch"/> ticks, with
    /// the processor time that the server used in it; or, for a while that could not count, why.</summary>
    public List<Measured> Play(IReadOnlyList<Vector2> spots, Window window, ScreenLog screens, Func<TimeSpan> server)
    {
        var (whiles, next) = (new List<Measured>(), 0);
        var (tapped, settle) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
        foreach (var step in steps)
        {
            if (step.Control is not null)
            {
                window.Tap(spots[next++]);
                (tapped, settle) = (Stopwatch.GetTimestamp(), TimeSpan.FromSeconds(step.Seconds));
            }

            if (step.Label is not { } label)
            {
                Thread.Sleep(TimeSpan.FromSeconds(step.Seconds));
            }
            else if (step.Ending is { } ending)
            {
                whiles.Add(Until(label, step, ending, tapped, screens, server));
            }
            else
            {
                whiles.Add(While(label, step, settle, screens, server));
            }
        }

        return whiles;
    }

    private static Measured While(string label, Step step, TimeSpan settle, ScreenLog screens, Func<TimeSpan> server)
    {
        var screen = step.Screen!;
        if (screens.WaitOpen(screen, Patience) is not { } opened)
        {
            return Measured.Missing(label, $"{screen} did not open ({screens.Describe()})");
        }

        var settled = opened + (long)(settle.TotalSeconds * Stopwatch.Frequency);
        if (Stopwatch.GetTimestamp() < settled)
        {
            Thread.Sleep(Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), settled));
        }

        var (from, served) = (Stopwatch.GetTimestamp(), server());
        Thread.Sleep(TimeSpan.FromSeconds(step.Seconds));
        var to = Stopwatch.GetTimestamp();
        return screens.StayedOpen(screen, from, to)
            ? new Measured(label, from, to, server() - served, null)
            : Measured.Missing(label, $"{screen} closed while it was measured ({screens.Describe()})");
    }

    private static Measured Until(string label, Step step, string ending, long tapped, ScreenLog screens, Func<TimeSpan> server)
    {
        var served = server();
        var limit = TimeSpan.FromSeconds(step.Seconds) + Patience;
        if (screens.WaitOpenedAfter(ending, tapped, limit) is not { } ended)
        {
            return Measured.Missing(label, $"{ending} did not open over {step.Screen} ({screens.Describe()})");
        }

        var to = ended - (long)(Margin.TotalSeconds * Stopwatch.Frequency);
        var from = to - (long)(step.Seconds * Stopwatch.Frequency);
        if (from < tapped)
        {
            var after = Stopwatch.GetElapsedTime(tapped, ended).TotalSeconds;
            return Measured.Missing(label, $"{ending} opened {after:F1} s after the tap, too soon for a while of {step.Seconds} s");
        }

        // The server's time is read over the wait, which holds the while.
        return screens.StayedOpen(step.Screen!, from, to)
            ? new Measured(label, from, to, server() - served, null)
            : Measured.Missing(label, $"{step.Screen} was not open all the while ({screens.Describe()})");
    }

    private static bool IsOpen(string screen) =>
        UIManager.Required.UICanvas_Rect.GetInChildren<UIBase>().Any(panel => panel.IsShown && panel.GetType().Name == screen);

    private sealed record Step(string? Control, string? Label, float Seconds, string? Screen, string? Ending);
}

/// <summary>One measured while of the route, from and to in <see cref="Stopwatch"/> ticks; or why it could not count.</summary>
internal sealed record Measured(string Label, long From, long To, TimeSpan Server, string? Failure)
{
    public static Measured Missing(string label, string failure) => new(label, 0, 0, TimeSpan.Zero, failure);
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
