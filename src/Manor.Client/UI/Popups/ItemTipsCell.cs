/*
 * Builds one reward row and refills it on each Addinfo, which overwrites the icon, amount and name
 * left from the row's last use.
 */
using Manor.Client.UI.Effects.Scaling;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Popups;

/// <summary>One received item: its icon, amount and name.</summary>
public sealed class ItemTipsCell : UIBase
{
    private readonly ItemSlot slot;
    private readonly Label text_name;

    public ItemTipsCell() => Layout(
        Column(Slot(out slot, 172).With(new BagCellUI动画()), Text("", Theme.Small).Height(42).As(out text_name)).Gap(4).Pad(0, 8, 0, 0));

    public Image Itemicon => slot.Icon;
    public Label text_num => slot.Count;

    public void Addinfo(Item_info item)
    {
        slot.Show(item.item_id, item.item_num);
        // An id without item info, or info whose name is null, shows the fallback text.
        text_name.Text = ItemMgr.GetInstance.GetItemInfo(item.item_id)?.item_name ?? "未知物品";
    }
}
