using Manor.Engine.Input;

namespace Manor.Client.Framework;

public enum inputType
{
    鼠标监听,
    键盘监听,
}

/// <summary>What the world maps ask about the finger.</summary>
public sealed class InputHelper : BaseManager<InputHelper>
{
    /// <summary>A finger that travels this far between landing and lifting has swiped.</summary>
    public const float SwipeDistance = 5;

    private Vector2 startPos;

    /// <summary>The last single touch: 0 a tap, 1 a swipe.</summary>
    public int GetTouch { get; private set; }

    public bool GetMouseOnClick_UI() => Game.Input.Touches is [{ IsOverControl: true }, ..];

    /// <summary>Tells taps from swipes. Its owner calls it every frame.</summary>
    public void AddUpdate()
    {
        switch (Game.Input.Touches)
        {
            case [{ Phase: TouchPhase.Began } touch]:
                startPos = touch.Position;
                break;
            case [{ Phase: TouchPhase.Ended } touch]:
                GetTouch = Vector2.Distance(startPos, touch.Position) < SwipeDistance ? 0 : 1;
                Log.Info(GetTouch == 0 ? "点击事件" : "滑动事件");
                break;
        }
    }

    /// <summary>The world point that was tapped in this frame, if one finger tapped and no control was in the way.</summary>
    /// <param name="startPos">The caller's memory of where the finger landed.</param>
    public Vector2? TapOnWorld(ref Vector2 startPos)
    {
        if (GetMouseOnClick_UI() || Game.Input.Touches is not [var touch])
        {
            return null;
        }

        startPos = touch.Phase == TouchPhase.Began ? touch.Position : startPos;
        var isTap = touch.Phase == TouchPhase.Ended && Vector2.Distance(startPos, touch.Position) < SwipeDistance;
        return isTap ? Game.Scene.Camera?.ScreenToWorld(touch.Position) : null;
    }

    public Vector2 GetMouseOnClick_Pos() => Logged("鼠标点击位置:", Game.Input.PointerPosition);

    public Vector2 GetMouseOnClick_WorldPos() => Logged("鼠标点击相机世界坐标:", PointerInWorld());

    public Vector2 PointerInWorld() => Game.Scene.Camera?.ScreenToWorld(Game.Input.PointerPosition) ?? Game.Input.PointerPosition;

    public void MouseDown() => Log.Info("按下");

    public void MouseUp() => Log.Info("抬起");

    public void MouseClick() => Log.Info("点击");

    public void OnPointerEnter() => Log.Info("鼠标进入");

    public void OnPointerExit() => Log.Info("鼠标离开");

    private static Vector2 Logged(string caption, Vector2 position)
    {
        Log.Info(caption + position);
        return position;
    }
}
