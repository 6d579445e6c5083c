namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>One leaf of the sliding gate. It is built closed.</summary>
public sealed class Door : Component
{
    /// <summary>Its local x when open.</summary>
    public required float Posx { get; init; }

    public Vector2 StartPos { get; private set; }

    public void OpenDoor() => SlideTo(Posx);

    public void CloseDoor() => SlideTo(StartPos.X);

    protected override void OnCreated() => StartPos = Node.LocalPosition;

    private void SlideTo(float x)
    {
        Node.KillTweens();
        Node.TweenLocalX(x, 0.5f);
    }
}
