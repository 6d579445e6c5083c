namespace Manor.Engine.Input;

/// <summary>What a host reports. Positions are in canvas units, from the bottom left.</summary>
public abstract record InputEvent
{
    /// <summary>The left mouse button, and the mouse itself while it only hovers.</summary>
    public const int Mouse = 0;

    /// <summary>The right mouse button: a pointer that controls can hear, but no finger.</summary>
    public const int RightButton = -1;
}

public sealed record PointerPressed(Vector2 Position, int Finger = InputEvent.Mouse) : InputEvent;

public sealed record PointerMoved(Vector2 Position, int Finger = InputEvent.Mouse) : InputEvent;

public sealed record PointerReleased(Vector2 Position, int Finger = InputEvent.Mouse) : InputEvent;

/// <param name="Notches">Positive away from the player.</param>
public sealed record WheelTurned(Vector2 Position, float Notches) : InputEvent;

public sealed record KeyPressed(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false) : InputEvent;

public sealed record TextEntered(string Text) : InputEvent;

/// <summary>What the input method has so far; "" when it has finished or given up.</summary>
/// <param name="Caret">Where the input method's caret stands in the text, in UTF-16 units; null at its end.</param>
public sealed record TextComposed(string Text, int? Caret = null) : InputEvent;
