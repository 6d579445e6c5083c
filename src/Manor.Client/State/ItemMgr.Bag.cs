using Manor.Client.Screens.Economy.Bag;

namespace Manor.Client.State;

public sealed partial class ItemMgr
{
    /// <summary>The bag's cell that was tapped last. A redraw may since have given it another item.</summary>
    public CellBag? Selcetcell { get; set; }

    /// <summary>The item whose use awaits its answer, which does not name it.</summary>
    public string? ItemInUse { get; set; }

    /// <summary>Lowers the tapped cell ahead of the next inventory, if it still shows that item.</summary>
    public void LowerSelectedCell(string? itemId, int count)
    {
        if (Selcetcell is { IsDestroyed: false, AddData: { } shown } && shown.item_id == itemId)
        {
            Selcetcell.ChangeNum(count);
        }
    }
}
