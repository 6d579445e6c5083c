using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>What one screen cost while it was the front-most, in milliseconds and bytes.</summary>
internal sealed class ScreenCost
{
    public Samples Frames { get; } = new();
    public Samples Allocations { get; } = new();
    public Samples FirstOpenings { get; } = new();
    public Samples LaterOpenings { get; } = new();
}

/// <summary>Paints and times every frame of the worlds that it watches, and books each to the screen in front.</summary>
internal sealed class FrameMeter(int width) : IDisposable
{
    private readonly Dictionary<Game, Watch> watches = [];

    public SortedDictionary<string, ScreenCost> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>Times one update and paint.</summary>
    public static double Time(Game game, Painter painter, float seconds = TestWorld.FrameSeconds)
    {
        var began = Stopwatch.GetTimestamp();
        game.Step(seconds);
        painter.Paint(game.Scene);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public void WalkTheTour()
    {
        foreach (var leg in Leg.All.Where(leg => leg.IsPlay))
        {
            leg.Walk(_ => { }, world => world.RunFrame = Measure);
            Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var watch in watches.Values)
        {
            watch.Screen.Dispose();
        }

        watches.Clear();
    }

    private void Measure(HeadlessGame player, float seconds)
    {
        var game = player.Game;
        if (!watches.TryGetValue(game, out var watch))
        {
            watches[game] = watch = new Watch(new FrameBuffer(width, (int)(width / Camera.Aspect)));
        }

        var (inServer, allocated) = (player.World.Network.TimeInServer, GC.GetAllocatedBytesForCurrentThread());
        var milliseconds = Time(game, watch.Screen.Painter, seconds) - (player.World.Network.TimeInServer - inServer).TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var layers = UIManager.Required;
        var front = new[] { layers.Bot, layers.Mid, layers.Top }.SelectMany(layer => layer.Children)
            .Where(panel => panel.Name != nameof(Client.Screens.Home.PanelZMB)).ToList();
        if (front.Count == 0)
        {
            return;
        }

        var cost = Screens.GetValueOrDefault(front[^1].Name) ?? (Screens[front[^1].Name] = new ScreenCost());
        if (!watch.Shown.Contains(front[^1]))
        {
            (watch.Seen.Add(front[^1]) ? cost.FirstOpenings : cost.LaterOpenings).Add(milliseconds);
        }
        else
        {
            cost.Frames.Add(milliseconds);
            cost.Allocations.Add(allocated);
        }

        watch.Shown = front;
    }

    private sealed record Watch(FrameBuffer Screen)
    {
        public HashSet<Node> Seen { get; } = [];
        public List<Node> Shown { get; set; } = [];
    }
}
