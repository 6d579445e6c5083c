namespace Manor.Client.UI.Widgets;

/// <summary>Places its object, once for each showing, just below the pointer, or above it where there is no room.</summary>
public sealed class ItemToolTip : Component
{
    private const float Clearance = 0.55f;

    private Vector2 MousePos;
    private bool isUpdatePos;

    public void AddInit()
    {
        (MousePos, isUpdatePos) = (Game.Input.PointerPosition, false);
        Log.Info("更新位置");
    }

    protected override void OnShown() => AddInit();

    protected override void OnFrame()
    {
        if (!isUpdatePos)
        {
            var size = Node.WorldRect.Size;
            Log.Info($"{size.X} {size.Y}");
            Node.Position = new Vector2(Canvas.Width / 2, MousePos.Y + size.Y * (MousePos.Y < size.Y ? Clearance : -Clearance));
            isUpdatePos = true;
        }
    }
}
