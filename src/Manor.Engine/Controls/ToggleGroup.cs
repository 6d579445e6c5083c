namespace Manor.Engine.Controls;

/// <summary>Lets only one of the toggles under its object be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether tapping the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    public List<Toggle> Toggles => Node.GetInChildren<Toggle>(includeInactive: true);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != chosen))
        {
            toggle.Switch(false, notify);
        }
    }
}
