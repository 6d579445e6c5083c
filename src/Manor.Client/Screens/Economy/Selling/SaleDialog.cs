namespace Manor.Client.Screens.Economy.Selling;

/// <summary>Sells some of one item to the store.</summary>
public abstract class SaleDialog : AmountDialog
{
    /// <summary>The goods on offer, with the count that the player owns.</summary>
    protected Item_info Add { get; private set; } = new();

    /// <summary>Puts one unit of the goods on offer.</summary>
    protected void Offer(Item_info goods)
    {
        Add = goods;
        MoveSlider(0);
        Choose(1);
    }

    /// <summary>At least one, and at most what is owned; so 0 when nothing is.</summary>
    protected void Choose(int wanted)
    {
        SelectNum = Math.Min(Math.Max(wanted, 1), Math.Max((int)Add.item_num, 0));
        ShowAmount();
    }

    protected abstract void ShowAmount();

    /// <summary>The request has left; its answer has not come yet.</summary>
    protected virtual void OnSold()
    {
    }

    protected override void Slide(float share) => Choose((int)(share * Add.item_num));

    protected override void Step(int direction) => Choose(SelectNum + direction);

    protected override void Confirm()
    {
        HideMe();
        if (SelectNum > 0)
        {
            WSMgr.Required.sellToStore(Add.item_id, SelectNum);
            OnSold();
            WSMgr.Required.GetgetUserMoney();
        }
    }
}
