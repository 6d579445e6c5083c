/*
 * Each showing starts a routine that switches the listed nodes off, waits WaitTimer seconds and
 * switches them on again.
 */
namespace Manor.Client.UI.Effects.Fading;

/// <summary>Lets the listed objects appear a moment after its own.</summary>
public sealed class HideObject初始隐藏物体 : Component
{
    public float WaitTimer { get; init; } = 0.15f;
    public List<Node> List { get; init; } = [];

    protected override void OnShown()
    {
        // An empty list has nothing to reveal, so no routine starts.
        if (List.Count > 0)
        {
            StartRoutine(Reveal());
        }
    }

    private IEnumerator Reveal()
    {
        List.ForEach(node => node.Active = false);
        yield return Wait.Seconds(WaitTimer);
        List.ForEach(node => node.Active = true);
    }
}
