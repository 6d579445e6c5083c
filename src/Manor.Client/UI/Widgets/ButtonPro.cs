using Manor.Engine.Input;

namespace Manor.Client.UI.Widgets;

/// <summary>
/// A button that tells a click from a double click, a long press and a right click, and signals every frame while it is held.
/// A click therefore comes a moment late, once a second one can no longer follow.
/// </summary>
public sealed class ButtonPro : Selectable
{
    private int m_clickCount;
    private bool m_onHoldDown;
    private bool m_isKeepPress;
    private bool m_onEventTrigger;
    private DateTimeOffset m_clickStartTime;

    public delegate void ButtonClickedEvent();

    // Each kind of press keeps its listeners here, in the order they were added; the events below add and remove them.
    private ButtonClickedEvent? m_OnClick0;
    private ButtonClickedEvent? m_OnClick1;
    private ButtonClickedEvent? m_onLongPress0;
    private ButtonClickedEvent? m_onDoubleClick0;
    private ButtonClickedEvent? m_onKeepPress0;

    public event ButtonClickedEvent? onClick0 { add => m_OnClick0 += value; remove => m_OnClick0 -= value; }

    /// <summary>The right button.</summary>
    public event ButtonClickedEvent? onClick1 { add => m_OnClick1 += value; remove => m_OnClick1 -= value; }

    public event ButtonClickedEvent? onLongPress0 { add => m_onLongPress0 += value; remove => m_onLongPress0 -= value; }
    public event ButtonClickedEvent? onDoubleClick0 { add => m_onDoubleClick0 += value; remove => m_onDoubleClick0 -= value; }
    public event ButtonClickedEvent? onKeepPress0 { add => m_onKeepPress0 += value; remove => m_onKeepPress0 -= value; }

    /// <summary>Milliseconds.</summary>
    public float m_longPressIntervalTime { get; init; } = 600;

    /// <summary>Milliseconds.</summary>
    public float m_doubleClcikIntervalTime { get; init; } = 300;

    private double m_clickIntervalTime => (Game.Host.Clock.GetUtcNow() - m_clickStartTime).TotalMilliseconds;

    /// <summary>A click from code.</summary>
    public void Press()
    {
        if (IsShown && AcceptsInput)
        {
            Log.Warning("sssssssssssssssss");
            m_OnClick0?.Invoke();
        }
    }

    public override void OnPointer(PointerEvent pointer)
    {
        base.OnPointer(pointer);
        m_isKeepPress = AcceptsInput && pointer.Kind == PointerEventKind.Down;
        switch (pointer.Kind)
        {
            case PointerEventKind.Down when AcceptsInput && !pointer.IsRightButton:
                (m_onHoldDown, m_onEventTrigger, m_clickStartTime) = (true, false, Game.Host.Clock.GetUtcNow());
                break;
            case PointerEventKind.Up when AcceptsInput && pointer.IsRightButton:
                Fire(m_OnClick1);
                break;

            // Only a press that is still on the button counts; one that was dragged off it has been given up.
            case PointerEventKind.Up when m_onHoldDown && !m_onEventTrigger:
                m_onHoldDown = false;
                if (++m_clickCount % 3 == 0)
                {
                    Fire(m_OnClick0);
                }

                break;
            case PointerEventKind.Exit when !pointer.IsRightButton:
                m_onHoldDown = false;
                break;
        }
    }

    protected override void OnFrame()
    {
        if (!AcceptsInput)
        {
            return;
        }

        var isLong = m_clickIntervalTime >= m_longPressIntervalTime;
        if (m_onHoldDown && !m_onEventTrigger && isLong)
        {
            m_onHoldDown = false;
            Fire(m_onLongPress0);
        }
        else if (!m_onHoldDown && m_clickCount != 0 && m_clickIntervalTime >= m_doubleClcikIntervalTime && !isLong)
        {
            Fire(m_clickCount == 2 ? m_onDoubleClick0 : m_OnClick0);
        }

        if (m_isKeepPress)
        {
            m_onKeepPress0?.Invoke();
        }
    }

    private void Fire(ButtonClickedEvent? listeners)
    {
        OnAnyEventTrigger();
        listeners?.Invoke();
    }

    private void OnAnyEventTrigger() => (m_clickCount, m_onEventTrigger, m_clickStartTime) = (0, true, DateTimeOffset.MinValue);
}
