using Manor.Engine.Hosting;

namespace Manor.Engine.Input;

/// <summary>Takes the host's events, hands them to the controls at the start of a frame, and answers questions about that frame.</summary>
public sealed class InputSystem
{
    private readonly Scene scene;
    private readonly ITextInput textInput;
    private readonly Queue<InputEvent> pending = new();
    private readonly Dictionary<int, Pointer> pointers = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keysPressed = [];

    internal InputSystem(Scene scene, ITextInput textInput) => (this.scene, this.textInput) = (scene, textInput);

    /// <summary>The fingers that are down, or were lifted in this frame, in the order they came.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the mouse or the last finger was, in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the wheel turned in this frame while it was over no control.</summary>
    public float WheelNotches { get; private set; }

    /// <summary>Whether the left button, or the first finger, went down in this frame.</summary>
    public bool PrimaryWentDown => touches is [{ Phase: TouchPhase.Began }, ..];

    /// <summary>The control that has the keyboard. While there is one, no key reaches the game.</summary>
    public IFocusable? Focus { get; private set; }

    public void Queue(InputEvent input) => pending.Enqueue(input);

    internal bool HasPending => pending.Count > 0;

    public bool WentDown(Key key) => keysPressed.Contains(key);

    public void SetFocus(IFocusable? control)
    {
        var previous = Focus;
        Focus = control;
        if (previous != control && previous is not null)
        {
            textInput.Stop();
            previous.OnFocusLost();
        }

        if (control is Component { Node.WorldRect: var area })
        {
            textInput.Start(area);
        }
    }

    internal void Dispatch()
    {
        keysPressed.Clear();
        WheelNotches = 0;
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Still, Delta = Vector2.Zero };
        }

        while (pending.TryPeek(out var next) && !MustWait(next))
        {
            Handle(pending.Dequeue());
        }
    }

    // A finger begins or ends once a frame at most, so that code which polls sees both halves of the quickest tap.
    private bool MustWait(InputEvent input) => input switch
    {
        PointerPressed press => PhaseOf(press.Finger) is TouchPhase.Ended,
        PointerMoved move => PhaseOf(move.Finger) is TouchPhase.Began or TouchPhase.Ended,
        PointerReleased release => PhaseOf(release.Finger) is TouchPhase.Began,
        _ => false,
    };

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerPressed(var at, var finger) when PhaseOf(finger) is null:
                Press(at, finger);
                break;
            case PointerMoved(var at, var finger):
                PointerOf(finger).Move(at);
                Record(finger, TouchPhase.Moved, at);
                break;
            case PointerReleased(var at, var finger):
                PointerOf(finger).Release(at);
                Record(finger, TouchPhase.Ended, at);
                break;
            case WheelTurned(var at, var notches):
                var control = HitTest.OnCanvas(scene, at);
                WheelNotches += control is null ? notches : 0;
                Pointer.Nearest<IWheelHandler>(control)?.GetEnabled<IWheelHandler>()!.OnWheel(notches);
                break;
            case KeyPressed or TextEntered or TextComposed when Focus is not null:
                Guard.Call(Focus.OnKeyboard, input);
                break;
            case KeyPressed { IsRepeat: false } press:
                keysPressed.Add(press.Key);
                break;
        }
    }

    private void Press(Vector2 at, int finger)
    {
        if (HitTest.OnCanvas(scene, at)?.GetInParents<IFocusable>() != Focus)
        {
            SetFocus(null);
        }

        var pointer = PointerOf(finger);
        pointer.Press(at);
        PointerPosition = at;
        if (finger != InputEvent.RightButton)
        {
            touches.Add(new Touch(finger, TouchPhase.Began, at, Vector2.Zero, pointer.Control is not null));
        }
    }

    private void Record(int finger, TouchPhase phase, Vector2 at)
    {
        PointerPosition = at;
        if (IndexOf(finger) is var index and >= 0)
        {
            var touch = touches[index];
            touches[index] = new Touch(finger, phase, at, touch.Delta + at - touch.Position, PointerOf(finger).Control is not null);
        }
    }

    private TouchPhase? PhaseOf(int finger) => IndexOf(finger) is var index and >= 0 ? touches[index].Phase : null;

    private int IndexOf(int finger) => touches.FindIndex(touch => touch.Finger == finger);

    private Pointer PointerOf(int finger) => pointers.GetValueOrDefault(finger) ?? (pointers[finger] = new Pointer(scene, finger));
}
