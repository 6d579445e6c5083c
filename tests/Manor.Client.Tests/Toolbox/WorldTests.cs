using Manor.Client.Screens.Account;
using Manor.Client.World;
using Manor.Client.World.Backgrounds;
using Manor.Client.World.Cameras;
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
        var (floor, obstacles, cells) = (new TileMap(), new TileMap(), rows.Replace(" ", ""));
        for (var i = 0; i < cells.Length; i++)
        {
            floor[i % 3, i / 3] = Ui.Art("Item/egg");
            obstacles[i % 3, i / 3] = cells[i] == '#' ? Ui.Art("Item/egg") : null;
        }

        var unit = InWorld(new FindPathUnit { isFindPahDone = true }, new Node { Position = new Vector2(0.5f) });
        Assert.Null(unit.GetAxFindPath(Vector2.Zero));
        InWorld(new FindPathManager()).AddInit(floor, obstacles);
        var end = cells.IndexOfAny(['E', 'B']);

        var path = unit.GetAxFindPath(new Vector2(end % 3, end / 3));

        Assert.Equal(expected, path is null ? Game.Log.Lines[^2] : string.Join(' ', path.Select(node => $"{node.x},{node.y}")));
        Assert.Equal(path is null, unit.isFindPahDone);
    }

    [Fact]
    public void The_touch_camera_pinches_and_pans_within_its_limits()
    {
        Camera.OrthographicSize = 6;
        (CameraManger.Required.minPos, CameraManger.Required.maxPos) = (new Vector2(-1), new Vector2(1));
        Camera.Node.Add(new Camera相机滑动缩放 { is是否开启单指拖动 = true });

        Game.Drag(Middle, Middle + new Vector2(80, 800)).Frames(1);
        Assert.InRange(Vector2.Distance(new Vector2(-0.5f, -1), Camera.Node.Position), 0, 0.001f);

        Game.Do(new PointerPressed(Middle), new PointerPressed(Middle + new Vector2(50, 0), 1)).Do(new PointerMoved(Middle + new Vector2(150, 0), 1));
        Assert.Equal(5, Camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void Two_fingers_scale_a_model_within_its_limits()
    {
        var model = new Node();
        var gestures = new 触摸缩放(model);
        Game.Do(new PointerPressed(Middle - new Vector2(50, 0)), new PointerPressed(Middle + new Vector2(50, 0), 1));
        gestures.DoubleTouch();

        Assert.Equal([2, 3, 0.5f], new float[] { 100, 250, 12 }.Select(reach =>
        {
            Game.Do(new PointerMoved(Middle - new Vector2(reach, 0)), new PointerMoved(Middle + new Vector2(reach, 0), 1));
            gestures.DoubleTouch();
            return model.Scale.X;
        }));
    }

    [Fact]
    public void The_fitting_camera_fits_and_pans_only_while_there_is_room()
    {
        var map = InWorld(new SpriteRenderer(), new Node { Size = new Vector2(20, 16.5f) });
        Camera.Node.Add(new Camera相机自适应(map) { 自适应类型 = Camera相机自适应.ControlType.ConstantHeight, is开启视角移动 = true });

        Game.Do(new PointerPressed(Middle)).Do(new PointerMoved(Vector2.Zero)).Wait(2);

        Assert.Equal((8, 0), (Camera.OrthographicSize, Camera.Node.Position.Y));
        Assert.InRange(Camera.Node.Position.X, 4.99f, 5.2f);
    }

    [Fact]
    public void Zoom_steps_and_the_mini_map_set_the_main_cameras_size()
    {
        Camera.OrthographicSize = 30;
        var (steps, miniMap) = (InWorld(new CameraControllerMgr()), InWorld(new MiniMapCameraManger(), new Node().With(new Camera())));
        Action[] moves = [() => steps.CameraDistance(10), () => steps.CameraDistance(3), () => steps.CameraDistance(-10), steps.SetCamera, miniMap.ChangeSV, miniMap.ChangeSV];

        Assert.Equal([30, 33, 33, 30, 16.5f, 4.65f], moves.Select(move =>
        {
            move();
            return Camera.OrthographicSize;
        }));
    }

    [Fact]
    public void Cameras_and_backgrounds_follow_the_player()
    {
        var (player, far, near, sign) = (InWorld(new CameraTarget更新目标位置(), new Node { Tag = "Player" }).Node, new Node(), new Node(), new Node());
        Camera.Node.Add(new RotatingCamera(player));
        var (follower, shake) = (InWorld(new MiniMapCamera相机跟随()), InWorld(new CameraShake()));
        var strip = InWorld(new Map无限地图(MapNum: 2), new Node { Size = new Vector2(60) }.With(new SpriteRenderer()));
        var scroller = InWorld(new Map无限地图背景滚动());
        InWorld(new BackGround背景视觉差(far, near));
        InWorld(new FacingCamera(), new Node().With(sign));

        Game.Press(Key.E);
        player.Position = new Vector2(100, 0);
        shake.GetStartShakeAnim();
        Assert.NotEqual(Vector2.Zero, shake.Node.Position);
        EventCenter.GetInstance.EventTrigger("ChangeMapDir", 10f);
        Game.Wait(2);

        Assert.Equal([100, 90, 50, 120, 0, 45], new[] { follower.Node.Position.X, far.Position.X, near.Position.X, strip.Node.Position.X, shake.Node.Position.X, sign.Rotation }.Select(value => MathF.Round(value)));
        Assert.InRange(scroller.Node.Position.X, -6, -5);
        Assert.Equal(100, CameraMgr主相机管理器.GetInstance.midX中间点);
    }

    [Fact]
    public void A_ray_meets_the_nearest_collider_within_its_length()
    {
        InWorld(new BoxCollider(new Rect(50, -5, 10, 10)));
        var near = InWorld(new PolygonCollider(new(20, -5), new(30, 0), new(20, 5)));

        Assert.Equal(new RayHit(near, new Vector2(20, 0), 20), Rays.Cast(Vector2.Zero, Vector2.UnitX, 100));
        Assert.Null(Rays.Cast(Vector2.Zero, Vector2.UnitX, 19));
        Assert.True(near.Contains(PositionHelper.GetInstance.GetRandomPoint(near)));
    }

    [Fact]
    public void Loading_a_scene_keeps_only_what_is_marked_and_the_hosts_routines()
    {
        var (kept, lost, frames) = (InWorld(new DontDestroyMe { isDontDestroyOnLoad = true }), InWorld(new ObjectsMask()), 0L);
        MonoMgr.GetInstance.StartCoroutine(Count());

        LoadSceneManger.GetInstance.LoadScene加载默认场景();
        Game.Frames(10).Panel<PanelLogin>();

        Assert.Equal((false, true, 5), (kept.IsDestroyed, lost.IsDestroyed, frames));

        IEnumerator Count()
        {
            var began = Game.Game.Time.Frame;
            yield return CoroutineHelper.WaitForSeconds(0);
            yield return CoroutineHelper.WaitForFrame(5);
            frames = Game.Game.Time.Frame - began;
        }
    }
}
