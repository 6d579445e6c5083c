using Manor.Client.Screens.Social.Guilds.Members;

namespace Manor.Client.State;

public sealed partial class ItemMgr
{
    /// <summary>The row of the member whose removal was last asked for.</summary>
    public Cellghgl? GetSelectg_Cellghgl { get; set; }
}
