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

    public event ButtonClickedEvent? onClick0;

    /// <summary>The right button.</summary>
    public event ButtonClickedEvent? onClick1;

    public event ButtonClickedEvent? onLongPress0;
    public event ButtonClickedEvent? onDoubleClick0;
    public event ButtonClickedEvent? onKeepPress0;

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
            onClick0?.Invoke();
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
                Fire(onClick1);
                break;

            // Only a press that is still on the button counts; one that was dragged off it has been given up.
            case PointerEventKind.Up when m_onHoldDown && !m_onEventTrigger:
                m_onHoldDown = false;
                if (++m_clickCount % 3 == 0)
                {
                    Fire(onClick0);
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
            Fire(onLongPress0);
        }
        else if (!m_onHoldDown && m_clickCount != 0 && m_clickIntervalTime >= m_doubleClcikIntervalTime && !isLong)
        {
            Fire(m_clickCount == 2 ? onDoubleClick0 : onClick0);
        }

        if (m_isKeepPress)
        {
            onKeepPress0?.Invoke();
        }
    }

    private void Fire(ButtonClickedEvent? listeners)
    {
        OnAnyEventTrigger();
        listeners?.Invoke();
    }

    private void OnAnyEventTrigger() => (m_clickCount, m_onEventTrigger, m_clickStartTime) = (0, true, DateTimeOffset.MinValue);
}
