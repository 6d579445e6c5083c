/*
 * Sells the one bag item that Addinfo is given. Addinfo draws its icon, name, count and currency,
 * then passes it to Offer, which selects one unit and so fills in the price. Later changes go
 * through Choose, which holds the amount between 1 and the count owned, and confirming sends the
 * sale and then calls OnSold.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Selling;

/// <summary>Sells an item of the bag.</summary>
public sealed class PanelSell_Item : SaleDialog
{
    private readonly ItemSlot item_icon1;
    private readonly Image currency;
    private readonly Label itemName, textItemnum, texthcnum3, texttips4, price;

    public PanelSell_Item() => Layout(NarrowDialog("出售",
        Well(Row(Slot(out item_icon1, 190),
            Column(Text("", Theme.Heading).Left().As(out itemName),
                Row(Text("拥有", Theme.Body, Theme.SoftInk), Text().Left().Grow().As(out textItemnum)),
                Text("", Theme.Body, Theme.Green).Left().As(out texttips4)).Gap(6).Grow()).Gap(Theme.WideGap)),
        Picker(out texthcnum3),
        CenteredRow(Text("售价", Theme.Body, Theme.SoftInk), Picture(null, 68).As(out currency),
            Text("", Theme.Heading, Theme.Amber).As(out price)),
        TextButton("btn_1", "出售", Tone.Amber, 340)).TapOutside("btn_ESC1"));

    public void Addinfo(Item_info item)
    {
        item_icon1.Show(item.item_id);
        itemName.Text = item.item_name;
        textItemnum.Text = "x" + item.item_num.Plain();
        IconHelper.GetInstance.SetItemIcon_ForItemID(item.get_money_type.Plain(), currency);
        Offer(item);
        // Offer has to come first: it sets Add, and the bonus line is worked out from Add.
        ShowBonusLine();
    }

    public void ChangeNum(int wanted) => Choose(wanted);

    protected override void ShowAmount() => (texthcnum3.Text, price.Text) = ("x" + SelectNum.Plain(), PriceOf(Add, SelectNum).Amount());

    // The farm's products get the home's bonus here too.
    protected override void ShowBonusLine() => texttips4.Text = $"家园加成{Percent(Bonus)}%";

    /// <summary>
    /// Runs as soon as the request has left, before any answer, and only when SelectNum is above 0.
    /// </summary>
    protected override void OnSold() => ItemMgr.GetInstance.LowerSelectedCell(Add.item_id, SelectNum);
}
