namespace Manor.Client.UI.Effects.Rewards;

/// <summary>A development trigger: floats a sample number from its own place.</summary>
public sealed class 数字飘字test : Component
{
    public void Trigger()
    {
        if (IsShown)
        {
            PoolMgr.GetInstance.GetObj(PzDamgeImageText.ResourcePath, number =>
            {
                number.SetParent(Node.Parent!);
                number.Position = Node.Position;
                number.Require<PzDamgeImageText>().AddInit("123", E_color.绿色, "baoji");
            });
        }
    }
}
