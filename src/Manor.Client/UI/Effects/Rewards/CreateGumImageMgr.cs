using Manor.Engine.Input;

namespace Manor.Client.UI.Effects.Rewards;

/// <summary>Scatters gems about itself, each of which then flies to the target. K tries it out.</summary>
/// <param name="Cell">The template of a gem, which carries a <see cref="GemFlyEffect"/>.</param>
public sealed class CreateGumImageMgr(Template Cell, Node target) : Component
{
    private const float Scatter = 50;

    public void CreateGem(int num) => StartRoutine(Spawn(num));

    protected override void OnFrame()
    {
        if (Game.Input.WentDown(Key.K))
        {
            CreateGem(10);
        }
    }

    private IEnumerator Spawn(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
            var gem = PoolMgr.GetInstance.GetObj<GemFlyEffect>(Cell, Node);
            gem.Node.AnchoredPosition = new Vector2(Game.Random.Range(-Scatter, Scatter), Game.Random.Range(-Scatter, Scatter));
            gem.Addinfo(target);
        }
    }
}
