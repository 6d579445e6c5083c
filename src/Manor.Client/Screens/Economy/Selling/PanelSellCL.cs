/*
 * Puts the farm's three products on sale in one dialog, with one of them selected at a time.
 * AddDate counts each product in an inventory, fills the cells and offers the first; ChangeSelect
 * then moves the offer. The base class keeps the amount within what is owned, has ShowAmount draw
 * it, and sends the sale.
 */
namespace Manor.Client.Screens.Economy.Selling;

/// <summary>Sells what the animals produce.</summary>
public sealed partial class PanelSellCL : SaleDialog
{
    private static readonly string[] Products = [ItemIds.Egg, ItemIds.Wool, ItemIds.Milk];

    private List<Item_info> ListData = [];

    public override void ShowMe()
    {
        base.ShowMe();
        WSMgr.Required.GetBagDate();

        // The last inventory and home level stand in until the new ones come.
        AddDate(ItemMgr.GetInstance.GetBagDate);
        // Comes after AddDate, because Bonus is worked out from the product that AddDate has put
        // on offer.
        ShowBonusLine();
    }

    public void AddDate(List<Item_info> inventory)
    {
        ListData = [.. Products.Select(ItemMgr.GetInstance.GetNewItem).OfType<Item_info>()];
        foreach (var (index, product) in ListData.Index())
        {
            product.item_num = inventory.CountOf(product.item_id);
            ListCell[index].Addinfo(product, this, index);
        }

        ChangeSelect(Products[0], 0);
    }

    public void ChangeSelect(string id, int position)
    {
        foreach (var (index, cell) in ListCell.Index())
        {
            cell.ChangeisOn(index == position ? 1 : 0);
        }

        // An id that is not in ListData leaves the present goods on offer, with the amount back at
        // its start.
        Offer(ListData.Find(product => product.item_id == id) ?? Add);
    }

    /// <summary>
    /// Offers the same goods again, which resets the slider and the amount: to 1, or to 0 when none
    /// is owned.
    /// </summary>
    public void ChangeShow() => Offer(Add);

    public void ChangeSellNum(int wanted) => Choose(wanted);

    protected override void ShowAmount() =>
        (textSelsct.Text, textGoldNum.Text) = ("x" + SelectNum.Plain(), "x" + PriceOf(Add, SelectNum).Amount());

    // All three products get the same bonus.
    protected override void ShowBonusLine()
    {
        var bonus = Percent(Bonus);
        textjc.Text = GM.IsVip ? $"家园加成:{bonus} %" : $"家园加成 +{bonus}%";
        ListCell.ForEach(cell => cell.ShowPrice());
    }
}
