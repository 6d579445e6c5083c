/*
 * Shows one bag item and passes on what the player chooses to do with it. Addinfo must run first:
 * it keeps the item in AddDate and fills the controls. OnButtonClick then reads AddDate to open
 * the sell or synthesis dialog, or to ask the server to use one unit.
 */
using Manor.Client.Screens.Economy.Selling;
using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Bag;

/// <summary>One item of the bag, and what can be done with it.</summary>
public sealed partial class PanelBagItemTips : UIBase
{
    private Item_info AddDate = new();

    public void Addinfo(Item_info item)
    {
        AddDate = item;
        slot.Show(item.item_id);
        (text_name.Text, text_num.Text, text_tips.Text) = (item.item_name, ((long)item.item_num).Plain(), item.item_tips);
        // The row shows only if the first use result is something other than None; an empty list
        // fails the pattern and hides it as well.
        Dibu.Active = item.UseResults is [not (int)ItemAction.None, ..];
        (hc.Active, cs.Active, sy.Active) = (item.Allows(ItemAction.Synthesise), item.Allows(ItemAction.Sell), item.Allows(ItemAction.Use));
    }

    protected override void OnButtonClick(string name)
    {
        // Closes for every button before the chosen action runs; only btn_ESC also raises the
        // deselect event.
        HideMe();
        switch (name)
        {
            case "btn_ESC":
                EventCenter.GetInstance.EventTrigger(CellBag.DeselectEvent);
                break;
            case "btn_cs":
                UIManager.Show<PanelSell_Item>(dialog => dialog.Addinfo(AddDate));
                break;
            case "btn_hc":
                UIManager.Show<PanelHc_Item>(dialog => dialog.Addinfo(AddDate));
                break;
            case "btn_sy":
                // Set before the request, so the id is in place when an answer arrives.
                ItemMgr.GetInstance.ItemInUse = AddDate.item_id;
                WSMgr.Required.UseItem(AddDate.item_id, 1);
                break;
        }
    }
}
