/*
 * Lets the player choose how many units of one item to synthesise, in multiples of hcNum. Addinfo
 * sets the item and the batch size; Slide and Step go through ChangeSelectNum, which rounds and
 * redraws; Confirm sends SelectNum. While the player owns less than one batch, SelectNum is left
 * alone and Confirm only shows a notice.
 */
using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Bag;

/// <summary>Puts whole batches of an item into synthesis.</summary>
public sealed partial class PanelHc_Item : AmountDialog
{
    private Item_info AddDate = new();
    private int hcNum = 2;

    private bool HasBatch => AddDate.item_num >= hcNum;

    /// <summary>
    /// A batch is at least 1, which keeps ChangeSelectNum from dividing by zero.
    /// </summary>
    public void Addinfo(Item_info item)
    {
        (AddDate, hcNum) = (item, Math.Max(item.HcNum, 1));
        MoveSlider(1);
        ChangeSelectNum((int)item.item_num);
        item_icon1.Show(item.item_id);
        item_icon2.Show(item.SynthesisProduct());
        (textnum1.Text, textnum2.Text) = ("x" + hcNum.Plain(), "x1");
        (materialName.Text, productName.Text) = (item.item_name, ItemMgr.GetInstance.GetItemInfo(item.SynthesisProduct())?.item_name);
    }

    /// <summary>Chooses the most whole batches that fit into that many units.</summary>
    public void ChangeSelectNum(int units)
    {
        if (HasBatch)
        {
            // Integer division drops the remainder: with hcNum 3, 8 units give 8 / 3 * 3 = 6, and
            // 2 units give 0.
            SelectNum = units / hcNum * hcNum;
        }

        texthcnum3.Text = HasBatch ? "x" + SelectNum.Plain() : TipsHelper.GetColorString("合成需要:" + hcNum.Plain(), E_color.红色);
    }

    protected override void Slide(float share) => ChangeSelectNum((int)(share * AddDate.item_num));

    protected override void Step(int direction)
    {
        // One step is one batch; a step that would reach 0 or pass the owned count is ignored.
        var units = SelectNum + direction * hcNum;
        if (HasBatch && units > 0 && units <= AddDate.item_num)
        {
            ChangeSelectNum(units);
            MoveSlider(units / AddDate.item_num);
        }
    }

    /// <summary>
    /// The dialog closes whatever the outcome. A slider at zero selects 0 units, and then nothing
    /// is sent.
    /// </summary>
    protected override void Confirm()
    {
        HideMe();
        if (!HasBatch)
        {
            TipsHelper.Toast("数量不足!!");
        }
        else if (SelectNum > 0)
        {
            WSMgr.Send("Game", "compose", new { AddDate.item_id, item_num = SelectNum });
        }
    }
}
