/*
 * Builds a touch area that holds a ring, which holds a knob, and turns pointer events on the area
 * into knob movement and MoveEvent messages. Press shows the ring at the pointer, each drag goes
 * through Tilt, and Release centres the knob before the ring is hidden or kept.
 */
using Manor.Engine.Input;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Widgets;

/// <summary>An on-screen joystick. It appears under the finger, and announces its direction while it is dragged.</summary>
public sealed class 摇杆控制移动方向 : UIBase
{
    public const string MoveEvent = "JoystickMove";

    private readonly Image 摇杆移动范围icon, YGbk摇杆外圆, YG中心方向按钮;

    public 摇杆控制移动方向() => Layout(Box(
        Box(Box(Picture("Kit/knob", 120).Named("ImgYG").As(out YG中心方向按钮))
                .Skin("Kit/round-button").Sized(280).Named("ImgYGBK").As(out YGbk摇杆外圆))
            .Skin(Skins.Well).Named("BackGround").As(out 摇杆移动范围icon)));

    /// <summary>Hide the ring while nobody touches it.</summary>
    public bool isHideMe { get; init; }

    public bool isFllow { get; init; }

    /// <summary>Let the knob leave the ring.</summary>
    public bool isCanOutRange { get; init; }

    public float MaxRange { get; init; } = 100;

    protected override void BeforeFirstFrame()
    {
        UIManager.AddUIEventListener(摇杆移动范围icon, PointerEventKind.Down, Press);
        UIManager.AddUIEventListener(摇杆移动范围icon, PointerEventKind.Drag, pointer => Tilt(YGbk摇杆外圆.Node.ToLocal(pointer.Position)));
        UIManager.AddUIEventListener(摇杆移动范围icon, PointerEventKind.Up, Release);
        YGbk摇杆外圆.Node.Active = !isHideMe;
    }

    private void Press(PointerEvent pointer)
    {
        YGbk摇杆外圆.Node.Active = true;
        YGbk摇杆外圆.Node.Position = pointer.Position;
    }

    private void Release(PointerEvent pointer)
    {
        // Goes through Tilt so that listeners also get the direction of a zero offset when the
        // finger lifts.
        Tilt(Vector2.Zero);
        YGbk摇杆外圆.Node.Active = !isHideMe;
    }

    private void Tilt(Vector2 offset)
    {
        // Goes from the centre towards the offset by MaxRange at most: with 100, an offset of
        // (300, 0) puts the knob at (100, 0).
        YG中心方向按钮.Node.LocalPosition = isCanOutRange ? offset : Motion.MoveTowards(Vector2.Zero, offset, MaxRange);
        EventCenter.GetInstance.EventTrigger(MoveEvent, offset.Direction());
    }
}
