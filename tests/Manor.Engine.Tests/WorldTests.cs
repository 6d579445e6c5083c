/*
 * Checks two things the engine keeps between frames, the nodes' world matrices and the painted
 * picture, against the same results worked out afresh. Both tests build a random tree of nodes,
 * apply random changes one at a time and compare after each. A kept value that some change fails
 * to renew shows up as a difference. The random seeds are fixed, so a failure can be repeated.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;

namespace Manor.Engine.Tests;

public sealed class WorldTests : Stage
{
    [Fact]
    public void A_kept_world_matrix_follows_every_change_above_it()
    {
        var random = new Random(5);
        List<Node> nodes = [Game.Scene.Root];
        for (var i = 0; i < 30; i++)
        {
            var node = new Node { Size = new Vector2(random.Next(10, 200), random.Next(10, 200)) };
            // The parent is picked from nodes already in the list, so the tree grows to varying
            // depths and cannot contain a loop.
            node.SetParent(nodes[random.Next(nodes.Count)]);
            node.LocalPosition = new Vector2(random.Range(-300, 300), random.Range(-300, 300));
            nodes.Add(node);
        }

        // These changes cover the node's own place, size, anchors, pivot and parent; several act
        // on children only through the parent, whose size their anchors refer to.
        Action<Node>[] changes =
        [
            node => node.AnchoredPosition += new Vector2(random.Range(-50, 50), random.Range(-50, 50)),
            node => node.Rotation = random.Next(8) * 15,
            node => node.Scale = new Vector2(random.Range(0.5f, 2), random.Range(0.5f, 2)),
            node => node.Size = new Vector2(random.Next(10, 200), random.Next(10, 200)),
            node => node.AnchorMin = new Vector2(random.Range(0, 1), random.Range(0, 1)),
            node => node.AnchorMax = new Vector2(random.Range(0, 1), random.Range(0, 1)),
            node => node.Pivot = new Vector2(random.Range(0, 1), random.Range(0, 1)),
            node => node.Position = new Vector2(random.Range(-500, 500), random.Range(-500, 500)),
            node => Reparent(node, nodes[random.Next(nodes.Count)]),
        ];
        for (var round = 0; round < 400; round++)
        {
            // Index 0 is the scene's root, which is left alone.
            changes[random.Next(changes.Length)](nodes[random.Next(1, nodes.Count)]);

            // Asking for some of them keeps theirs, and their ancestors', until the next change.
            foreach (var node in nodes.Where((_, i) => (i + round) % 3 == 0))
            {
                // The third of the nodes that is asked shifts each round, so changes also fall on
                // nodes whose matrix has not been read since the last one. That mix of kept and
                // outdated matrices is what the test is after.
                Assert.Equal(WorkedOut(node), node.WorldMatrix);
            }
        }

        Assert.All(nodes, node => Assert.Equal(WorkedOut(node), node.WorldMatrix));

        static void Reparent(Node node, Node parent)
        {
            // Hanging a node below its own descendant would close a loop, and the climb to the
            // root in WorkedOut would never end, so such a pick changes nothing.
            if (!parent.IsInside(node))
            {
                node.SetParent(parent);
            }
        }

        // The node's place in the world, with nothing kept.
        static Matrix3x2 WorkedOut(Node node)
        {
            // The order is scale, rotation, then translation, and the parent's matrix is
            // multiplied on the right. The comparison is exact, so doing the same sums in another
            // order could fail by rounding alone.
            var local = Matrix3x2.CreateScale(node.Scale);
            if (node.Rotation != 0)
            {
                local *= Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation));
            }

            local.Translation = node.LocalPosition;
            return node.Parent is null ? local : local * WorkedOut(node.Parent);
        }
    }

    [Fact]
    public void A_world_that_mostly_stands_still_is_drawn_as_it_was_and_whatever_changes_in_it_is_drawn_anew()
    {
        var random = new Random(7);
        var camera = new Node().With(new Camera());
        camera.SetParent(Game.Scene.Root);
        List<Node> nodes = [];
        for (var i = 0; i < 30; i++)
        {
            // About one node in three hangs from the root and the others from an earlier node, so
            // moving or hiding one often carries others along.
            var parent = nodes.Count == 0 || random.Next(3) == 0 ? Game.Scene.Root : nodes[random.Next(nodes.Count)];
            var node = new Node { Size = new Vector2(random.Next(40, 300), random.Next(40, 300)), SortingOrder = random.Next(-2, 3) };
            node.SetParent(parent);
            node.LocalPosition = new Vector2(random.Range(-500, 500), random.Range(-900, 900));
            // The green value rises by 8 with each node, up to 232, so overlapping nodes drawn in
            // the wrong order give different pixels.
            node.Add(new Image { IsSolid = true, Color = new Color(200, (byte)(8 * i), 40, 255) });
            nodes.Add(node);
        }

        // Some of the world far out of sight, as a map that is parked while another is shown.
        var parked = new Node { Position = new Vector2(10000) };
        parked.SetParent(Game.Scene.Root);
        Box(100, 100, parked).Add(new Image { IsSolid = true, Color = Color.White });

        // The camera's change must stay last: only every tenth frame draws from the whole list,
        // and the others leave out its last entry. One camera move in four goes to the parked
        // node, so that the view also jumps to it and back.
        Action<Node>[] changes =
        [
            node => node.Active = !node.Active,
            node => node.LocalPosition += new Vector2(random.Range(-80, 80), random.Range(-80, 80)),
            node => node.Size = new Vector2(random.Next(40, 300), random.Next(40, 300)),
            node => node.SortingOrder = random.Next(-2, 3),
            node => node.BringToFront(),
            node => node.Require<Image>().Color = new Color((byte)random.Next(256), 90, 90, 255),
            _ => camera.Position = random.Next(4) == 0 ? parked.Position : new Vector2(random.Range(-100, 100), random.Range(-100, 100)),
        ];
        // This buffer keeps its pixels from frame to frame and repaints only what changed, while
        // the other is repainted in full each time for comparison.
        using var running = new FrameBuffer(108, 192);
        using var whole = new FrameBuffer(108, 192);
        for (var frame = 0; frame < 300; frame++)
        {
            // Most frames change one thing of the world, and leave the camera where it is.
            changes[random.Next(frame % 10 == 0 ? changes.Length : changes.Length - 1)](nodes[random.Next(nodes.Count)]);
            Step();
            AssertDamageRepaintsAsWhole(running, whole, $"Frame {frame}");
        }
    }
}
