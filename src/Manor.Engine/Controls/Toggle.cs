namespace Manor.Engine.Controls;

/// <summary>An on-off switch. Under a <see cref="ToggleGroup"/> it is one of a set of which one is on.</summary>
public sealed class Toggle(bool isOn = false) : Selectable
{
    private bool isOn = isOn;

    /// <summary>Raised only when the value really changes, by a player or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised when a player taps it, whether or not that changes it.</summary>
    public event Action? Tapped;

    /// <summary>Active while the toggle is on.</summary>
    public Node? OnLook { get; init; }

    /// <summary>Active while the toggle is off.</summary>
    public Node? OffLook { get; init; }

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    private ToggleGroup? Group => Node.GetInParents<ToggleGroup>();

    /// <summary>Shows a state without telling the listeners, of this toggle or of the ones that it switches off.</summary>
    public void SetSilently(bool value) => Switch(value, notify: false);

    internal void Switch(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowState();
        if (value)
        {
            Group?.SwitchOthersOff(this, notify);
        }

        Guard.Run(notify ? Changed : null, value);
    }

    protected override void OnCreated() => ShowState();

    protected override void OnClick()
    {
        Guard.Run(Tapped);
        IsOn = !IsOn || Group is { AllowsNone: false };
    }

    private void ShowState()
    {
        OnLook?.Active = isOn;
        OffLook?.Active = !isOn;
    }
}
