namespace Manor.Client.UI.Effects.Scaling;

/// <summary>Pops a cell in each time it is shown.</summary>
public sealed class BagCellUI动画 : Component
{
    private Tween? pop;

    public void PlayAnim()
    {
        pop?.Kill();
        Node.Scale = new Vector2(0.5f);
        pop = Node.TweenScale(1, 0.5f).Eased(Ease.OutBack);
    }

    protected override void OnShown() => PlayAnim();
}
