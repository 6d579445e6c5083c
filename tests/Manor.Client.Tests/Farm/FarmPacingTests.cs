using Manor.Client.World.Home;

namespace Manor.Client.Tests.Farm;

public sealed class FarmPacingTests : IDisposable
{
    private static readonly string[] Movers = ["cloud", "bee", "butterfly", "smoke", "cow", "sheep", "hen"];

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Stepped_as_often_as_it_asks_no_mover_on_the_farm_jumps_farther_than_a_smooth_step_and_the_farm_asks_for_fewer_frames_than_its_fastest_mover()
    {
        var game = world.Play("landowner").Wait(1);
        var nodes = game.Game.Scene.Root.Subtree().Where(node => Movers.Contains(node.Name) && node.Pace is not null).ToList();
        Assert.Equal(14, nodes.Count);

        // The canvas drawn at its own size, and in a window half as wide: there each frame's step may be twice as many units.
        var rates = new Dictionary<float, float>();
        foreach (var pixelsPerUnit in (float[])[1, 0.5f])
        {
            game.Game.Scene.PixelsPerUnit = pixelsPerUnit;
            var (frames, seconds, moves) = (0, 0f, 0);
            while (seconds < 60)
            {
                var (before, paces, seen) = (nodes.Select(node => node.Position).ToList(), nodes.Select(node => node.Pace).ToList(), Seen(nodes));
                var step = 1f / game.Game.WantedFrameRate;
                game.Frames(1, step);
                (frames, seconds) = (frames + 1, seconds + step);
                var seenAfter = Seen(nodes);
                for (var i = 0; i < nodes.Count; i++)
                {
                    // A puff of smoke goes back to the chimney once it has faded away.
                    if (!seen[i] || !seenAfter[i])
                    {
                        continue;
                    }

                    var jump = Vector2.Distance(before[i], nodes[i].Position) * pixelsPerUnit;
                    moves += jump > 0 ? 1 : 0;

                    // Only where a hop is quicker than the fastest pace shows may a mover go farther.
                    Assert.True(jump <= Pacing.UnitsPerStep + 0.01f || paces[i] == Pacing.Fastest,
                        $"{nodes[i].Name} jumped {jump} pixels at a pace of {paces[i]}, {pixelsPerUnit} pixels to a unit");
                }
            }

            Assert.True(moves > frames * 4, $"{moves} moves in {frames} frames");
            rates[pixelsPerUnit] = frames / seconds;
        }

        Assert.InRange(rates[1], Pacing.Slowest, 0.8f * Pacing.Fastest);
        Assert.True(rates[0.5f] < 0.75f * rates[1], $"{rates[0.5f]} frames a second in the small window, {rates[1]} in the large");
    }

    private static List<bool> Seen(List<Node> nodes) => [.. nodes.Select(node => node.Require<SpriteRenderer>().Color.A > 8)];
}
