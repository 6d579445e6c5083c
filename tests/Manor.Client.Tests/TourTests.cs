/*
 * Walks every leg of the tour, a scripted run through the game's screens. One test paints the
 * scene at each stop and passes if nothing throws, and the other checks that the legs together
 * visit every registered panel.
 */
using Manor.Tour;

namespace Manor.Client.Tests;

public sealed class TourTests
{
    public static TheoryData<string> Legs => [.. Leg.All.Select(leg => leg.Name)];

    [Theory]
    [MemberData(nameof(Legs))]
    public void Every_stop_is_sound_and_paints(string leg)
    {
        using var screen = new FrameBuffer(270, 480);

        Leg.All.Single(each => each.Name == leg).Walk(stop =>
        {
            // Invalidating first makes the painter draw the whole scene at this stop.
            screen.Painter.Invalidate();
            screen.Painter.Paint(stop.Game.Game.Scene);
        });
    }

    [Fact]
    public void The_tour_stops_at_every_panel()
    {
        HashSet<string> registered = [], visited = [];
        foreach (var leg in Leg.All)
        {
            leg.Walk(stop =>
            {
                registered.UnionWith(stop.Game.Game.Resources.RegisteredPaths);
                visited.Add(UIManager.PanelPath + stop.Screen.GetType().Name);
            });
        }

        // A panel counts as visited only if its registered path is PanelPath followed by its class
        // name.
        Assert.Empty(registered.Where(path => path.StartsWith(UIManager.PanelPath, StringComparison.Ordinal)).Except(visited));
    }
}
