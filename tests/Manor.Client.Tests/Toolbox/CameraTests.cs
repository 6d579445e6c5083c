/*
 * Tries the camera and background components one by one on the Workbench scene. InWorld puts a
 * component on a node, input or frames are fed through Game, and positions, sizes or rotations are
 * then compared with worked values. Camera is the scene's main camera, and most tests set its size
 * or attach a component to it before acting. Components that ease or animate get time to settle,
 * and those results are checked within a tolerance or a range.
 */
using Manor.Client.World;
using Manor.Client.World.Backgrounds;
using Manor.Client.World.Cameras;
using Manor.Engine.Input;

namespace Manor.Client.Tests.Toolbox;

public sealed class CameraTests : Workbench
{
    private static readonly Vector2 Middle = Canvas.Bounds.Center;

    private Camera Camera => Game.Game.Scene.Camera!;

    [Fact]
    public void The_touch_camera_pinches_and_pans_within_its_limits()
    {
        // The size is set first because the same drag covers more of the world when the camera
        // shows more of it.
        Camera.OrthographicSize = 6;
        (CameraManger.Required.minPos, CameraManger.Required.maxPos) = (new Vector2(-1), new Vector2(1));
        Camera.Node.Add(new Camera相机滑动缩放 { is是否开启单指拖动 = true });

        Game.Drag(Middle, Middle + new Vector2(80, 800)).Frames(1);
        // The camera moves against the finger. The 80 across become 0.5 units, so the 800 up would
        // be 5, and the lower limit stops that at -1.
        Assert.InRange(Vector2.Distance(new Vector2(-0.5f, -1), Camera.Node.Position), 0, 0.001f);

        // The second pointer, with id 1, goes from 50 to 150 away from the first. Spreading the
        // fingers by 100 zooms in from 6 to 5.
        Game.Do(new PointerPressed(Middle), new PointerPressed(Middle + new Vector2(50, 0), 1))
            .Do(new PointerMoved(Middle + new Vector2(150, 0), 1));
        Assert.Equal(5, Camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void The_fitting_camera_fits_and_pans_only_while_there_is_room()
    {
        var map = InWorld(new SpriteRenderer(), new Node { Size = new Vector2(20, 16.5f) });
        Camera.Node.Add(new Camera相机自适应(map) { 自适应类型 = Camera相机自适应.ControlType.ConstantHeight, is开启视角移动 = true });

        // The pointer goes diagonally from the middle to the corner, so both axes are asked to
        // move. Only X follows, to about 5, while Y stays at 0.
        Game.Do(new PointerPressed(Middle)).Do(new PointerMoved(Vector2.Zero)).Wait(2);

        Assert.Equal((8, 0), (Camera.OrthographicSize, Camera.Node.Position.Y));
        Assert.InRange(Camera.Node.Position.X, 4.99f, 5.2f);
    }

    /// <summary>
    /// A step that would leave the limits is dropped whole, not cut to fit: from 30, +10 leaves 30,
    /// +3 gives 33, and -10 leaves 33 instead of 23.
    /// </summary>
    [Fact]
    public void A_zoom_step_is_taken_only_within_the_limits_and_can_be_reset()
    {
        Camera.OrthographicSize = 30;
        var steps = InWorld(new CameraControllerMgr());

        steps.CameraDistance(10);
        Assert.Equal(30, Camera.OrthographicSize);
        steps.CameraDistance(3);
        Assert.Equal(33, Camera.OrthographicSize);
        steps.CameraDistance(-10);
        Assert.Equal(33, Camera.OrthographicSize);
        steps.SetCamera();
        Assert.Equal(30, Camera.OrthographicSize);
    }

    [Fact]
    public void The_mini_map_switches_the_main_camera_between_far_and_near()
    {
        // The mini map has a camera of its own, yet the sizes checked below are those of the main
        // camera, which ChangeSV switches between 16.5 and 4.65.
        var miniMap = InWorld(new MiniMapCameraManger(), new Node().With(new Camera()));

        miniMap.ChangeSV();
        Assert.Equal(16.5f, Camera.OrthographicSize);
        miniMap.ChangeSV();
        Assert.Equal(4.65f, Camera.OrthographicSize);
    }

    [Fact]
    public void The_mini_map_jumps_to_its_target_and_then_eases_after_it()
    {
        var target = new Node { Position = new Vector2(4, 0) };
        var miniMap = InWorld(new MiniMapCameraManger { is是否开启相机跟随玩家移动 = true }, new Node().With(new Camera()));

        miniMap.GetfllowTarget(target);
        // Setting the target moves the mini map at once, with no frame in between.
        Assert.Equal(4, miniMap.Node.Position.X);

        target.Position = new Vector2(12, 0);
        Game.Frames(1);
        // One frame covers half the gap: from 4 towards 12 it gets to 8.
        Assert.Equal(8, miniMap.Node.Position.X);
    }

    [Fact]
    public void Cameras_and_backgrounds_follow_the_player()
    {
        // The Player tag and the target component mark the node that the others follow. All of
        // them are set up at the origin, so the values below are the distances travelled.
        var player = InWorld(new CameraTarget更新目标位置(), new Node { Tag = "Player" }).Node;
        var (far, near, sign) = (new Node(), new Node(), new Node());
        Camera.Node.Add(new RotatingCamera(player));
        var follower = InWorld(new MiniMapCamera相机跟随());
        var strip = InWorld(new Map无限地图(MapNum: 2), new Node { Size = new Vector2(60) }.With(new SpriteRenderer()));
        InWorld(new BackGround背景视觉差(far, near));
        InWorld(new FacingCamera(), new Node().With(sign));

        Game.Press(Key.E);
        player.Position = new Vector2(100, 0);
        Game.Wait(2);

        Assert.Equal(100, CameraMgr主相机管理器.GetInstance.midX中间点);
        Assert.Equal(100, follower.Node.Position.X, 0.5f);
        // For 100 units of player movement the far layer moves 90 and the near layer 50, so the
        // far one seems to pass more slowly.
        Assert.Equal(90, far.Position.X, 0.5f);
        Assert.Equal(50, near.Position.X, 0.5f);
        // The strip is 60 wide and MapNum is 2, so it moves on by 60 x 2 = 120 to lie ahead again
        // instead of sliding along with the player.
        Assert.Equal(120, strip.Node.Position.X, 0.5f);
        Assert.Equal(45, sign.Rotation, 0.5f);
    }

    [Fact]
    public void A_shaken_camera_comes_back_to_rest()
    {
        var shake = InWorld(new CameraShake());
        Game.Frames(1);

        shake.GetStartShakeAnim();
        // The shake displaces the node within the call itself. After two seconds it must be back
        // at exactly zero, so no offset can build up over repeated shakes.
        Assert.NotEqual(Vector2.Zero, shake.Node.Position);

        Game.Wait(2);
        Assert.Equal(Vector2.Zero, shake.Node.Position);
    }

    [Fact]
    public void The_scrolling_background_moves_when_it_is_given_a_direction()
    {
        var scroller = InWorld(new Map无限地图背景滚动());
        Game.Frames(1);

        // The scroller gets its direction through the event centre, not by a call. The frame
        // before this lets it start, and the positive value 10 moves it to the left.
        EventCenter.GetInstance.EventTrigger("ChangeMapDir", 10f);
        Game.Wait(2);

        Assert.InRange(scroller.Node.Position.X, -6, -5);
    }
}
