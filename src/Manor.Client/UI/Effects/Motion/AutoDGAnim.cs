namespace Manor.Client.UI.Effects.Motion;

/// <summary>Shakes when shown, and can slide a child between two places.</summary>
public sealed class AutoDGAnim : Component
{
    private Tween? shake;

    public float Fadetimer { get; init; } = 1;
    public Node? CellBk { get; init; }
    public Vector2 StartPos { get; init; }
    public Vector2 EndPos { get; init; }

    public void SlideIn() => Slide(StartPos, EndPos);

    public void SlideOut() => Slide(EndPos, StartPos);

    // A second shake on top of the first would take a shaken place for home.
    protected override void OnShown() => shake = shake is { IsDone: false } ? shake : Node.Shake(0.5f, strength: 5);

    private void Slide(Vector2 from, Vector2 to)
    {
        CellBk?.AnchoredPosition = from;
        CellBk?.TweenAnchoredPosition(to, Fadetimer);
    }
}
