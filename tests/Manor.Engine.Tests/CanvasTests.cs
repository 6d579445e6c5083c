/*
 * Makes random changes to a tree of labels and solid boxes under two canvases for 300 frames, and
 * checks that repainting the damage gives the pixels of a whole repaint. At most one node changes
 * in every third frame; each frame is stepped and then compared. The seed is fixed, so a failing
 * frame number can be reached again.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;
using Manor.Engine.Text;

namespace Manor.Engine.Tests;

public sealed class CanvasTests : Stage
{
    [Fact]
    public void A_screen_that_stands_still_is_drawn_as_it_was_and_whatever_changes_under_it_is_drawn_anew()
    {
        var random = new Random(11);
        var front = new Node("Front").With(new Canvas(order: 1));
        front.SetParent(Game.Scene.Root);
        // The two canvas roots stay at indices 0 and 1: the changes below never pick them as their
        // node, but use them as new parents.
        List<Node> nodes = [Screen, front];
        for (var i = 0; i < 24; i++)
        {
            // The parent may be any earlier node, so the boxes nest to varying depths.
            var node = Box(random.Next(40, 300), random.Next(40, 300), nodes[random.Next(nodes.Count)]);
            node.LocalPosition = new Vector2(random.Range(-400, 400), random.Range(-800, 800));
            node.Add<Visual>(i % 4 == 0
                ? new Label("庄园", new TextStyle(50, Color.White))
                : new Image { IsSolid = true, Color = new Color(200, (byte)(9 * i), 40, 255) });
            nodes.Add(node);
        }

        // SetParent picks one of the two roots, which cannot put a node under its own descendant.
        Action<Node>[] changes =
        [
            node => node.Active = !node.Active,
            node => node.LocalPosition += new Vector2(random.Range(-60, 60), random.Range(-60, 60)),
            node => node.Size = new Vector2(random.Next(40, 300), random.Next(40, 300)),
            node => node.BringToFront(),
            node => node.SetParent(nodes[random.Next(2)]),
            node => node.Add(new Image { IsSolid = true, Color = Color.Rgb(0x3070C0) }),
            node => Recolour(node, random),
            node => node.Destroy(),
        ];
        using var running = new FrameBuffer(270, 480);
        using var whole = new FrameBuffer(270, 480);
        for (var frame = 0; frame < 300; frame++)
        {
            // Most frames leave the screens alone, as the farm's do while only the world moves.
            if (frame % 3 == 0 && nodes.Count > 6)
            {
                var node = nodes[random.Next(2, nodes.Count)];
                changes[random.Next(changes.Length)](node);
            }

            Step();
            // Destroy takes effect during the step and reaches the children too, so the list is
            // cleaned after it.
            nodes.RemoveAll(static gone => gone.IsDestroyed);
            AssertDamageRepaintsAsWhole(running, whole, $"Frame {frame}");
        }
    }

    private static void Recolour(Node node, Random random)
    {
        // A node that was given an image besides its label is treated as a label.
        if (node.Get<Label>() is { } label)
        {
            label.Text = random.Next(2) == 0 ? "庄" : "庄园庄园";
        }
        else if (node.Get<Image>() is { } image)
        {
            image.Color = new Color((byte)random.Next(256), 90, 90, 255);
        }
    }
}
