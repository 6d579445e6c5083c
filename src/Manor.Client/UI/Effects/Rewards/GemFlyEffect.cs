namespace Manor.Client.UI.Effects.Rewards;

/// <summary>A gem that lies a while, then spins and shrinks on its way to a target. It flies on even if its spawner is hidden.</summary>
public sealed class GemFlyEffect : Component
{
    private static readonly Wait Lie = Wait.Seconds(3);

    private Vector2 startScale;

    public float flyDuration { get; init; } = 1;

    /// <summary>The share of its size that it has on arrival.</summary>
    public float scaleAmount { get; init; } = 0.5f;

    public void Addinfo(Node target)
    {
        Node.Scale = startScale;
        MonoMgr.GetInstance.StartCoroutine(Fly(target));
    }

    protected override void OnCreated() => startScale = Node.Scale;

    private IEnumerator Fly(Node target)
    {
        yield return Lie;
        var (start, end) = (Node.Position, target.Position);
        for (var elapsed = 0f; elapsed < flyDuration && !IsDestroyed; elapsed += Time.Delta)
        {
            Node.Position = Vector2.Lerp(start, end, elapsed / flyDuration);
            Node.Scale = startScale * float.Lerp(1, scaleAmount, elapsed / flyDuration);
            Node.Rotation += 360 * Time.Delta;
            yield return null;
        }

        PoolMgr.GetInstance.PushObject(Node);
    }
}
