namespace Manor.Client.UI.Effects.Motion;

/// <summary>Floats up and down, by an amount picked anew at each showing.</summary>
public sealed class Fx_FloatingEffect : Component
{
    private Tween? floating;
    private float home;

    /// <summary>The largest offset.</summary>
    public float sxfd { get; init; } = 60;

    /// <summary>Seconds of one stroke.</summary>
    public float fdtiemr { get; init; } = 2;

    public static Tween Float(Node node, float largest, float seconds) =>
        node.TweenLocalY(node.LocalPosition.Y + Game.Random.Range(-largest, largest), seconds)
            .Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true);

    protected override void OnShown() => (home, floating) = (Node.AnchoredPosition.Y, Float(Node, sxfd, fdtiemr));

    // Or each showing would add another endless tween, starting further from home.
    protected override void OnHidden()
    {
        floating?.Kill();
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = home };
    }
}
