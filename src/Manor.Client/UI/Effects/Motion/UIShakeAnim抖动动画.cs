namespace Manor.Client.UI.Effects.Motion;

/// <summary>When shown, the image of its first child springs in from one side.</summary>
public sealed class UIShakeAnim抖动动画 : Component
{
    private const float Reach = 20;

    private Image? blackImage;
    private Vector2 startpos;

    /// <summary>1 from the right, -1 from the left.</summary>
    public float dic { get; init; } = 1;

    public float fadetime { get; init; } = 1;

    public void Imageshake()
    {
        blackImage?.Node.AnchoredPosition = startpos + new Vector2(dic * Reach, 0);
        blackImage?.Node.TweenAnchoredPosition(startpos, fadetime).Eased(Ease.OutElastic);
    }

    protected override void OnCreated()
    {
        blackImage = Node.Children is [var first, ..] ? first.Get<Image>() : null;
        startpos = blackImage?.Node.AnchoredPosition ?? default;
    }

    protected override void OnShown() => Imageshake();
}
