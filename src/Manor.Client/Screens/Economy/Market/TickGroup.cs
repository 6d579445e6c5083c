namespace Manor.Client.Screens.Economy.Market;

/// <summary>The toggles under its object, any number of which may be on. They stand for consecutive values.</summary>
internal sealed class TickGroup(int firstValue) : Component
{
    private readonly List<int> ticked = [];
    private List<Toggle> toggles = [];

    /// <summary>The values that are on, in the order in which they were ticked.</summary>
    public IReadOnlyList<int> Ticked => ticked;

    /// <summary>Leaves only the first one ticked.</summary>
    public void Reset()
    {
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.IsOn = index == 0;
        }
    }

    protected override void OnCreated()
    {
        toggles = Node.GetInChildren<Toggle>();
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Changed += isOn => Tick(firstValue + index, isOn);
        }
    }

    private void Tick(int value, bool isOn)
    {
        ticked.Remove(value);
        if (isOn)
        {
            ticked.Add(value);
        }
    }
}
