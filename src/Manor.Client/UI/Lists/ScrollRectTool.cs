namespace Manor.Client.UI.Lists;

/// <summary>Holds the scroll view on its object still for the frame in which it is shown.</summary>
public sealed class ScrollRectTool : Component
{
    protected override void OnShown() => StartRoutine(Hold(Node.Require<ScrollView>()));

    private static IEnumerator Hold(ScrollView view)
    {
        view.Enabled = false;
        yield return Wait.EndOfFrame;
        view.Enabled = true;
    }
}
