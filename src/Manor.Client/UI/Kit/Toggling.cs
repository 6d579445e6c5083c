namespace Manor.Client.UI.Kit;

public static class Toggling
{
    /// <summary>For tabs and other choices of one among several, where being switched off means nothing.</summary>
    public static void WhenSwitchedOn(this Toggle toggle, Action action) => toggle.Changed += isOn =>
    {
        if (isOn)
        {
            action();
        }
    };
}
