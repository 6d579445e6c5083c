/*
 * Shows one bag slot and lets the player select it. Addinfo binds the cell to a record, or to null
 * for an empty slot. A tap opens the item's details, makes this cell ItemMgr's Selcetcell and
 * lights its frame, which stays lit until DeselectEvent or another Addinfo clears it.
 */
using Manor.Client.UI.Effects.Scaling;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Bag;

/// <summary>One slot of the bag.</summary>
public sealed class CellBag : UIBase
{
    public const string DeselectEvent = "ChangeBagCellselcet_icon";
    internal const float Side = 190;

    private readonly Node bk, selcet_icon;
    private readonly ItemSlot slot;

    public CellBag() =>
        Layout(Box(Slot(out slot, Side).Tappable("btn_select").As(out bk), Picture("Goods/selection", Side).As(out selcet_icon))
        .Skin("Kit/slot-empty").With(new BagCellUI动画()));

    /// <summary>The bag's own record, so lowering it here lowers it for the next redraw too.</summary>
    public Item_info? AddData { get; private set; }

    public void Addinfo(Item_info? item)
    {
        AddData = item;
        selcet_icon.Active = false;
        // Hides only the item, so an empty slot still shows its background.
        bk.Active = item is not null;
        if (item is not null)
        {
            slot.Show(item.item_id);
            slot.Count.Text = item.item_num.Plain();
        }
    }

    public void ChangeNum(int spent)
    {
        if (AddData is null)
        {
            return;
        }

        // Stops at zero: with 3 held and 5 spent, 0 remain.
        AddData.item_num = Math.Max(AddData.item_num - spent, 0);
        slot.Count.Text = AddData.item_num.Plain();
        if (AddData.item_num == 0)
        {
            // Hides the whole cell with its background, unlike an empty slot in Addinfo.
            Node.Active = false;
        }
    }

    public void ChangeBagCellselcet_icon() => selcet_icon.Active = false;

    /// <summary>
    /// Paired with the removal in OnHidden, so that a cell listens only while it is shown and is
    /// not registered twice when shown again.
    /// </summary>
    protected override void OnShown() => EventCenter.GetInstance.AddEventListener(DeselectEvent, ChangeBagCellselcet_icon);

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener(DeselectEvent, ChangeBagCellselcet_icon);

    protected override void OnButtonClick(string name)
    {
        // An empty slot has no record, so a tap on it selects nothing.
        if (AddData is { } item)
        {
            UIManager.Show<PanelBagItemTips>(details => details.Addinfo(item));
            ItemMgr.GetInstance.Selcetcell = this;
            selcet_icon.Active = true;
        }
    }
}
