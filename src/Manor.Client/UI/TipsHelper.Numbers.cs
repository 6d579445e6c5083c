using Manor.Client.UI.Effects.Rewards;

namespace Manor.Client.UI;

public sealed partial class TipsHelper
{
    public Template? PzImgeNumber { get; init; }

    /// <summary>Floats the whole part of the value, after a prefix, up from the anchor.</summary>
    public void Add_PZ_ImgeNumber(float value, Node anchor, E_color color, string prefix) =>
        PoolMgr.GetInstance.GetObj(PzImgeNumber, Node, number =>
    {
        var isOnScreen = anchor.GetInParents<Canvas>() is not null;
        number.Position = isOnScreen || Game.Scene.Camera is null ? anchor.Position : Game.Scene.Camera.WorldToScreen(anchor.Position);
        number.Require<PzDamgeImageText>().AddInit(((long)value).Plain(), color, prefix);
    });
}
