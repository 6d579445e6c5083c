using Manor.Client.Screens.Home.Decorations;
using Manor.Client.Screens.Home.Reserves;

namespace Manor.Client.State;

public sealed partial class ItemMgr
{
    /// <summary>The row of the decoration in use.</summary>
    public CellJY_ZX? SelcetCellJY_ZX { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>The reserve plan chosen in the shop.</summary>
    public FcBoxCell? SelcetFcBoxCell { get => field is { IsDestroyed: false } ? field : null; set; }
}
