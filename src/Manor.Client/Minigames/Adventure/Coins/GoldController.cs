/*
 * Runs a pooled coin through its tweens, each stage started by the end of the one before; the
 * position tween's end starts the shrinking, after which the node returns to the pool.
 */
namespace Manor.Client.Minigames.Adventure.Coins;

/// <summary>A coin that swells, flies to a point and shrinks away.</summary>
public sealed class GoldController : Component
{
    private const float FlightSeconds = 0.6f;

    public void AddMove(Vector2 pos, float delay) => Node.TweenScale(1.2f, 0.3f).Eased(Ease.OutBack).OnComplete(() =>
    {
        Node.TweenRotation(0, FlightSeconds).After(delay);
        Node.TweenPosition(pos, FlightSeconds).After(delay).OnComplete(Vanish);
    });

    private void Vanish() => Node.TweenScale(0, 0.1f).Eased(Ease.InBack).OnComplete(() => PoolMgr.GetInstance.PushObject(Node));
}
