/*
 * Reads the touches each frame and moves or zooms the camera on its object. Two touches go to
 * Pinch; a single touch stores a world point when it begins and calls Pan as it moves. Other code
 * can zoom through 鼠标滚轮缩放, which limits the size, or 直接更新相机缩放大小, which sets it as given and raises
 * RangeChanged.
 */
using Manor.Engine.Input;

namespace Manor.Client.World.Cameras;

/// <summary>Pans its camera with one finger, inside the main camera's area, and zooms it with two.</summary>
public sealed class Camera相机滑动缩放 : Component
{
    public const string RangeChanged = "Set更新范围根据适应对象得到范围";

    private const float SizePerUnitPinched = 0.01f;
    private const float NoPinch = -1;

    private Vector2 手指点击位置;
    private float 双指距离 = NoPinch;

    public bool is手指按下 { get; private set; }
    public Vector2 minPos { get; private set; } = new(-5);
    public Vector2 maxPos { get; private set; } = new(5);
    public bool is是否开启单指拖动 { get; init; }
    public bool is是否开启双指缩放 { get; init; } = true;

    /// <summary>The limits of the wheel's zoom.</summary>
    public float 缩放min { get; init; } = 4;

    public float 缩放max { get; init; } = 7.8f;

    private Camera Camera => Node.Require<Camera>();
    private Node Camera相机位置 => Node;

    public void 鼠标滚轮缩放(float distance)
    {
        if (distance != 0)
        {
            // A positive distance zooms in: 3 at size 5 gives 4.7.
            直接更新相机缩放大小(Math.Clamp(Camera.OrthographicSize - 0.1f * distance, 缩放min, 缩放max));
        }
    }

    public void 直接更新相机缩放大小(float n)
    {
        Camera.OrthographicSize = n;
        EventCenter.GetInstance.EventTrigger(RangeChanged);
    }

    protected override void OnFrame()
    {
        switch (Game.Input.Touches)
        {
            case [var first, var second] when is是否开启双指缩放:
                Pinch(Vector2.Distance(first.Position, second.Position));
                return;
            case [{ Phase: TouchPhase.Began } touch] when is是否开启单指拖动:
                (is手指按下, 手指点击位置) = (true, Camera.ScreenToWorld(touch.Position));
                break;
            case [{ Phase: TouchPhase.Moved } touch] when is手指按下:
                Pan(touch.Position);
                break;
            // No touch, or several that were not taken as a pinch, end the press; a single touch
            // in another phase leaves it as it is.
            case not [_]:
                is手指按下 = false;
                break;
        }

        // Skipped by the return after a pinch, so the distance lasts from one pinching frame to
        // the next and is forgotten otherwise.
        双指距离 = NoPinch;
    }

    private void Pinch(float distance)
    {
        // The first frame of a pinch only records the distance. After that, spreading the fingers
        // from 200 to 300 takes 1 off the size, within 4 and 7.8.
        var spread = 双指距离 == NoPinch ? 0 : distance - 双指距离;
        Camera.OrthographicSize = Math.Clamp(Camera.OrthographicSize - spread * SizePerUnitPinched, 4, 7.8f);
        双指距离 = distance;
    }

    // The point of the world that was first touched stays under the finger.
    private void Pan(Vector2 finger)
    {
        (minPos, maxPos) = CameraManger.GetInstance is { } main ? (main.minPos, main.maxPos) : (minPos, maxPos);
        Camera相机位置.Position = Vector2.Clamp(Camera相机位置.Position + 手指点击位置 - Camera.ScreenToWorld(finger), minPos, maxPos);
    }
}
