namespace Manor.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger as this frame sees it.</summary>
/// <param name="Delta">Its movement in this frame.</param>
/// <param name="IsOverControl">Judged before any control reacted, so the tap that closes a dialog never reaches the world.</param>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta, bool IsOverControl);
