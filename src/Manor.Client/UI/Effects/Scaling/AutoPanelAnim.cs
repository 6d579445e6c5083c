namespace Manor.Client.UI.Effects.Scaling;

/// <summary>A quick pop. It also runs on hiding, which leaves the scale at 1 for the next showing.</summary>
public sealed class AutoPanelAnim : Component
{
    private const float Seconds = 0.1f;

    public void ShowMe(Node panel) => Pop(panel, 0, 1);

    public void HideMe(Node panel) => Pop(panel, 1, 0);

    protected override void OnShown() => ShowMe(Node);

    protected override void OnHidden() => ShowMe(Node);

    private static void Pop(Node panel, float first, float last) =>
        panel.TweenScale(first, Seconds).Eased(Ease.OutBack).OnComplete(() => panel.TweenScale(last, Seconds));
}
