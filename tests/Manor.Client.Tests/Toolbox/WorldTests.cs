/*
 * Tests what happens in the game world: path finding on tiles, touch gestures on a model, pointer
 * and ray hits on colliders, and what survives a scene load. Components are placed in the scene
 * with InWorld, while gesture objects are built directly on a loose node and polled after each
 * input. Positions come in two kinds, screen units for the pointer and world units for nodes and
 * colliders. Tests that involve both therefore place things relative to the camera and the middle
 * of the canvas.
 */
using Manor.Client.Screens.Account;
using Manor.Client.World;
using Manor.Client.World.PathFinding;
using Manor.Engine.Input;
using Manor.Engine.Physics;

namespace Manor.Client.Tests.Toolbox;

public sealed class WorldTests : Workbench
{
    private static readonly Vector2 Middle = Canvas.Bounds.Center;

    private Camera Camera => Game.Game.Scene.Camera!;

    /// <param name="rows">From the bottom up: S the start, E the end, B both, # an obstacle.</param>
    [Theory]
    [InlineData("S.. ... ..E", "0,0 1,1 2,2")]
    [InlineData("S#E .#. ...", "0,0 0,1 1,2 2,1 2,0")]
    [InlineData("B.. ... ...", "0,0")]
    [InlineData("S#E .#. .#.", "死路")]
    public void A_path_goes_round_obstacles(string rows, string expected)
    {
        // With the spaces removed, character i stands for column i % 3 and row i / 3. In the
        // second case E has index 2, which is cell 2,0.
        var (floor, obstacles, cells) = (new TileMap(), new TileMap(), rows.Replace(" ", ""));
        for (var i = 0; i < cells.Length; i++)
        {
            floor[i % 3, i / 3] = Ui.Art("Item/egg");
            obstacles[i % 3, i / 3] = cells[i] == '#' ? Ui.Art("Item/egg") : null;
        }

        // The start is taken from the unit's position, here inside cell 0,0, and the letter S is
        // never read. A case must therefore have its start in the first place.
        var unit = InWorld(new FindPathUnit { isFindPahDone = true }, new Node { Position = new Vector2(0.5f) });
        // Without a manager and its maps there is nothing to search, and the unit answers null
        // instead of throwing.
        Assert.Null(unit.GetAxFindPath(Vector2.Zero));
        InWorld(new FindPathManager()).AddInit(floor, obstacles);
        var end = cells.IndexOfAny(['E', 'B']);

        var path = unit.GetAxFindPath(new Vector2(end % 3, end / 3));

        // Steps may be diagonal, even past the corner of an obstacle, as from 0,1 to 1,2 beside
        // the blocked 1,1. With no way through the path is null, and the second last log line
        // gives the reason.
        Assert.Equal(expected, path is null ? Game.Log.Lines[^2] : string.Join(' ', path.Select(node => $"{node.x},{node.y}")));
        // Finding a path clears the flag, while a dead end leaves it set.
        Assert.Equal(path is null, unit.isFindPahDone);
    }

    [Fact]
    public void Two_fingers_scale_a_model_within_its_limits()
    {
        var model = new Node();
        var gestures = new 触摸缩放(model);
        Game.Do(new PointerPressed(Middle - new Vector2(50, 0)), new PointerPressed(Middle + new Vector2(50, 0), 1));
        // The first call sees the fingers 100 apart, which is the spread that later moves are
        // measured from.
        gestures.DoubleTouch();

        // Each reach is half the new spread. At 200 apart the scale is 2, at 500 it is held at the
        // upper limit of 3, and at 24 at the lower limit of 0.5.
        Assert.Equal([2, 3, 0.5f], new float[] { 100, 250, 12 }.Select(reach =>
        {
            Game.Do(new PointerMoved(Middle - new Vector2(reach, 0)), new PointerMoved(Middle + new Vector2(reach, 0), 1));
            gestures.DoubleTouch();
            return model.Scale.X;
        }));
    }

    [Fact]
    public void The_pointer_probe_finds_the_collider_under_it_or_nothing()
    {
        Camera.OrthographicSize = 6;
        // The box sits where the camera is, so the middle of the screen falls inside it and the
        // corner used later does not.
        var box = InWorld(new BoxCollider(new Rect(-1, -1, 2, 2)), new Node { Position = Camera.Node.Position });
        var probe = InWorld(new RaycastHitHelper());

        Game.Do(new PointerPressed(Middle));
        probe.Hit();
        Assert.Same(box, probe.hitInfo);

        Game.Do(new PointerMoved(Vector2.Zero));
        probe.Hit();
        // A miss must clear the earlier hit, or callers would go on acting on a collider that the
        // pointer has left.
        Assert.Null(probe.hitInfo);
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(-300, false)]
    public void A_press_casts_a_ray_towards_the_pointer(float across, bool hits)
    {
        var eye = Camera.Node.Position;
        // The wall stands 5 units to the right of the probe, so only a press to the right sends
        // the ray towards it. The node's name matters because the log line contains it.
        InWorld(new BoxCollider(new Rect(-1, -1, 2, 2)), new Node("wall") { Position = eye + new Vector2(5, 0) });
        var probe = InWorld(new RaycastHitHelper(), new Node { Position = eye });

        Game.Do(new PointerPressed(Middle + new Vector2(across, 0)));
        probe.Hit2D();

        Assert.Equal(hits, Game.Log.Lines.Exists(line => line.Contains("Hit: wall", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_finger_turns_a_model_half_a_degree_for_each_unit_it_moves()
    {
        var model = new Node();
        var gestures = new 触摸缩放(model);

        Game.Do(new PointerPressed(Middle)).Do(new PointerMoved(Middle + new Vector2(120, 0)));
        gestures.SingleTouch();

        // Moving 120 units to the right turns the model by -60, so the yaw runs against the
        // finger.
        Assert.Equal(-60, gestures.Yaw, 0.001f);
        Assert.Equal(0.5f, model.Scale.X, 0.001f);
    }

    [Fact]
    public void A_mask_orders_only_the_child_called_spr()
    {
        var (picture, other) = (new Node { Name = "spr" }, new Node());
        // The other child comes first, so code that simply took the first child would fail.
        InWorld(new ObjectsMask { Order = 7 }, new Node().With(other, picture));

        Game.Frames(1);

        Assert.Equal(7, picture.SortingOrder);
        Assert.NotEqual(7, other.SortingOrder);
    }

    [Fact]
    public void Waking_children_leaves_grandchildren_asleep()
    {
        var grandchild = new Node { Active = false };
        var child = new Node { Active = false }.With(grandchild);

        // Active is each node's own flag, so waking the child does not change what the grandchild
        // reports.
        InWorld(new DontDestroyMe()).GetChildren(new Node().With(child));

        Assert.Equal((true, false), (child.Active, grandchild.Active));
    }

    [Fact]
    public void A_ray_meets_the_nearest_collider_within_its_length()
    {
        // The farther box is added first, so a cast that returned the first collider it met in the
        // list would fail.
        InWorld(new BoxCollider(new Rect(50, -5, 10, 10)));
        var near = InWorld(new PolygonCollider(new(20, -5), new(30, 0), new(20, 5)));

        // The polygon's left side is the vertical line x = 20, so the ray along the x axis meets
        // it at 20,0 after 20 units. A length of 19 just falls short.
        Assert.Equal(new RayHit(near, new Vector2(20, 0), 20), Rays.Cast(Vector2.Zero, Vector2.UnitX, 100));
        Assert.Null(Rays.Cast(Vector2.Zero, Vector2.UnitX, 19));
        Assert.True(near.Contains(PositionHelper.GetInstance.GetRandomPoint(near)));
    }

    [Fact]
    public void Loading_a_scene_keeps_only_what_is_marked_and_the_hosts_routines()
    {
        var (kept, lost, frames) = (InWorld(new DontDestroyMe { isDontDestroyOnLoad = true }), InWorld(new ObjectsMask()), 0L);
        // The routine must outlive the load to set frames. If the load stopped it, the count would
        // stay at 0.
        MonoMgr.GetInstance.StartCoroutine(Count());

        LoadSceneManger.GetInstance.LoadScene加载默认场景();
        Game.Frames(10).Panel<PanelLogin>();

        Assert.Equal((false, true, 5), (kept.IsDestroyed, lost.IsDestroyed, frames));

        IEnumerator Count()
        {
            var began = Game.Game.Time.Frame;
            // A wait of zero seconds costs no frame, so the total comes to exactly the five frames
            // of the next wait.
            yield return CoroutineHelper.WaitForSeconds(0);
            yield return CoroutineHelper.WaitForFrame(5);
            frames = Game.Game.Time.Frame - began;
        }
    }
}
