namespace Manor.Client.UI.Kit;

/// <summary>Shows a notice while a list has no rows.</summary>
internal sealed class EmptyListWatcher(Node content, Node notice) : Component
{
    // A list is also empty while its answer is on the way; without a little patience the notice would flash.
    private const double Patience = 0.2;

    private double lastFilled;

    protected override void OnShown() => lastFilled = Time.RealNow;

    protected override void OnLateFrame()
    {
        for (var i = 0; i < content.Children.Count; i++)
        {
            if (content.Children[i].Active)
            {
                lastFilled = Time.RealNow;
                break;
            }
        }

        notice.Active = Time.RealNow - lastFilled > Patience;
    }
}
