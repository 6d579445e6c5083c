using Manor.Client.UI.Effects.Motion;

namespace Manor.Client.UI.Effects.Rewards;

/// <summary>An item's icon that floats, and can fly to a point and vanish there.</summary>
public sealed class Cellball : UIBase
{
    private static readonly Wait BeforeFloating = Wait.Seconds(0.5f);

    private readonly Image ItemIcon;

    public Cellball() => Layout(Ui.Picture(null, 110).As(out ItemIcon));

    public List<Sprite?> ls { get; init; } = [];

    /// <summary>Shows any sprite of the list but its last, and starts floating afresh.</summary>
    public override void Addinfo()
    {
        ItemIcon.Sprite = ls.ElementAtOrDefault(Game.Random.Next(Math.Max(1, ls.Count - 1)));

        // Its own tweens only: ending everybody's would freeze a dialog half way through popping in.
        Node.KillTweens();
        PlayFx();
    }

    public void PlayFx() => StartRoutine(Float());

    public void AddMove(Vector2 pos, float delay)
    {
        StopAllRoutines();
        Node.KillTweens();
        Tween.Sequence(Node)
            .Append(Node.TweenScale(1, 0.3f).Eased(Ease.OutBack))
            .AppendInterval(delay)
            .Append(Node.TweenPosition(pos, 0.6f)).Join(Node.TweenRotation(0, 0.6f))
            .Append(Node.TweenScale(0, 0.1f).Eased(Ease.InBack))
            .OnComplete(() => PoolMgr.GetInstance.PushObject(Node));
    }

    private IEnumerator Float()
    {
        yield return BeforeFloating;
        Fx_FloatingEffect.Float(Node, largest: 60, seconds: 2);
    }
}
