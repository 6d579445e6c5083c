/*
 * Scrolls its object along dir in late frames, wrapping X within a span of twice MapOffset. Speeds
 * arrive through an event it listens to only while shown, and it stands still until a first one
 * other than zero comes.
 */
namespace Manor.Client.World.Backgrounds;

/// <summary>A background that scrolls at the speed last announced, and wraps round.</summary>
public sealed class Map无限地图背景滚动 : Component
{
    private const string SpeedEvent = "ChangeMapDir";

    public Vector2 dir { get; init; } = -Vector2.UnitX;
    public float moveSpeed { get; private set; } = 3;

    /// <summary>Half the length after which the picture repeats.</summary>
    public float MapOffset { get; init; } = 7.2f;

    public bool isStopMove { get; private set; } = true;

    protected override void OnShown() => EventCenter.GetInstance.AddEventListener<float>(SpeedEvent, ChangeSpeed);

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(SpeedEvent, ChangeSpeed);

    protected override void OnLateFrame()
    {
        if (!isStopMove)
        {
            var next = Node.Position + dir * moveSpeed * Time.Delta;
            // With 7.2 the span is -14.4 to 0: X at or below -14.4 restarts at 0, and X above 0
            // restarts at -14.4.
            Node.Position = next with { X = next.X <= -2 * MapOffset ? 0 : next.X > 0 ? -2 * MapOffset : next.X };
        }
    }

    private void ChangeSpeed(float speed) => (moveSpeed, isStopMove) = (speed, speed == 0);
}
