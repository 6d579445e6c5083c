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

                var jump = Vector2.Distance(before[i], nodes[i].Position);
                moves += jump > 0 ? 1 : 0;

                // Only where a hop is quicker than the fastest pace shows may a mover go farther.
                Assert.True(jump <= Pacing.UnitsPerStep + 0.01f || paces[i] == Pacing.Fastest,
                    $"{nodes[i].Name} jumped {jump} units at a pace of {paces[i]}");
            }
        }

        Assert.True(moves > frames * 4, $"{moves} moves in {frames} frames");
        Assert.InRange(frames / seconds, Pacing.Slowest, 0.8f * Pacing.Fastest);
    }

    private static List<bool> Seen(List<Node> nodes) => [.. nodes.Select(node => node.Require<SpriteRenderer>().Color.A > 8)];
}
