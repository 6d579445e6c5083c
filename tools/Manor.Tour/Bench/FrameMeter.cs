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

/// <summary>Walks the tour as if in one window: it paints and times every frame, and books each to the screen in front.</summary>
internal sealed class FrameMeter(Painter painter)
{
    private readonly HashSet<Node> seen = [];
    private List<Node> shown = [];
    private Game? watched;
    private DateTimeOffset moment;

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
            leg.Walk(_ => { }, world => world.RunFrame = RunFrame);
            seen.Clear();
        }
    }

    // Of several players, the window shows the one whose hands the leg is using.
    private void RunFrame(HeadlessGame player, float seconds)
    {
        if (moment != player.World.Clock.GetUtcNow() && watched != Game.Current)
        {
            watched = Game.Current;
            painter.Invalidate();
        }

        moment = player.World.Clock.GetUtcNow();
        if (player.Game == watched)
        {
            Measure(player, seconds);
        }
        else
        {
            player.Game.Step(seconds);
        }
    }

    private void Measure(HeadlessGame player, float seconds)
    {
        var (inServer, allocated) = (player.World.Network.TimeInServer, GC.GetAllocatedBytesForCurrentThread());
        var milliseconds = Time(player.Game, painter, seconds) - (player.World.Network.TimeInServer - inServer).TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var before = shown;
        shown = [.. UIManager.Required.UICanvas_Rect.Children.SelectMany(layer => layer.Children).Where(panel => panel.Name != "PanelZMB")];
        if (shown is not [.., var front])
        {
            return;
        }

        var cost = Screens.GetValueOrDefault(front.Name) ?? (Screens[front.Name] = new ScreenCost());
        if (before.Contains(front))
        {
            cost.Frames.Add(milliseconds);
            cost.Allocations.Add(allocated);
        }
        else
        {
            (seen.Add(front) ? cost.FirstOpenings : cost.LaterOpenings).Add(milliseconds);
        }
    }
}
