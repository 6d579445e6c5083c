using Manor.Client.Screens.Home;

namespace Manor.Tour.Soak;

/// <summary>Random input across the whole game: nothing may throw, trap the player or pile up.</summary>
public static class MonkeyTrial
{
    private const int InputsBetweenChecks = 250;
    private const int InputsBetweenPaints = 10;

    /// <param name="weighsHeap">Off where other games share the process, and so the heap.</param>
    public static string Run(int seed, int inputs, bool weighsHeap = true)
    {
        using var world = new TestWorld(seed);
        using var screen = new FrameBuffer(270, 480);
        var game = world.Play("landowner");
        var monkey = new Monkey(game, new Random(seed));
        List<Census> counts = [];
        for (var input = 1; input <= inputs && game.Log.Faults.Count == 0; input++)
        {
            monkey.Act();
            if (input % InputsBetweenPaints == 0)
            {
                screen.Painter.Paint(game.Game.Scene);
            }

            if (input % InputsBetweenChecks == 0)
            {
                monkey.GoHome();
                counts.Add(Census.Take(game, weighsHeap));
            }
        }

        if (counts.Count < 2)
        {
            return "stopped by a fault";
        }

        // Counts wander with what the adventure's map is doing; a leak shows as a late half that lies wholly above the early one.
        var (early, late) = (counts[..(counts.Count / 2)], counts[(counts.Count / 2)..]);
        foreach (var (name, count, slack) in Census.Measures)
        {
            if (late.Min(count) > early.Max(count) + slack)
            {
                throw new PlayException($"{name} grew from at most {early.Max(count)} to at least {late.Min(count)}.");
            }
        }

        return $"{inputs} inputs over {monkey.Visited.Count} screens; first {counts[0]}, last {counts[^1]}";
    }

    /// <summary>What is alive on a freshly loaded hub.</summary>
    private sealed record Census(long Objects, long Listeners, long Tweens, long HeapKB)
    {
        public static readonly (string Name, Func<Census, long> Count, long Slack)[] Measures =
        [
            ("Objects", census => census.Objects, 100),
            ("Listeners", census => census.Listeners, 0),
            ("Tweens", census => census.Tweens, 10),
            ("The heap", census => census.HeapKB, 4096),
        ];

        public static Census Take(HeadlessGame game, bool weighsHeap)
        {
            PanelJYHome.GoHome();
            game.Frames(10, 0.2f).Wire.Sent.Clear();
            game.Toasts.Clear();
            game.Sounds.Clear();
            game.Log.Lines.Clear();
            game.Device.OpenedUrls.Clear();
            var heap = weighsHeap ? GC.GetTotalMemory(forceFullCollection: true) / 1024 : 0;
            return new Census(game.Game.Scene.Root.Subtree().Count, EventCenter.GetInstance.ListenerCount, game.Game.Tweens.Count, heap);
        }
    }
}
