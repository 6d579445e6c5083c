using Manor.Protocol.Farm;
using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Selling;

/// <summary>Sells some of one item to the store, at the price that the server will pay.</summary>
public abstract class SaleDialog : AmountDialog
{
    /// <summary>The goods on offer, with the count that the player owns.</summary>
    protected Item_info Add { get; private set; } = new();

    /// <summary>What the store adds to the price of the goods, in ten-thousandths, by the home level that the server last gave.</summary>
    protected int Bonus => BonusOn(Add);

    protected static int BonusOn(Item_info goods) =>
        goods.SaleBonus(ItemMgr.GetInstance.GetBuild_infoByLv(GoodsTerms.HomeBuilding, Player.HomeLv), GM.IsVip);

    /// <summary>What the store pays for that many units of the goods, bonus included.</summary>
    public static float PriceOf(Item_info goods, int count) =>
        (float)GoodsTerms.SalePrice(WireNumbers.Exact(goods.get_money), count, BonusOn(goods));

    /// <summary>The bonus as the players read it: 15 for 15 %.</summary>
    protected static string Percent(int bonus) => (bonus / 100f).Plain();

    /// <summary>An upgrade of the home may have ended while the dialog was closed, so it asks for the home's level.</summary>
    public override void ShowMe()
    {
        base.ShowMe();
        WSMgr.Send("BuildingController", "checkUpgradeStatus", new { building_type = BuildingTypes.Home });
    }

    /// <summary>The home's level has come: the bonus and the price follow it.</summary>
    public void ShowBonus()
    {
        ShowBonusLine();
        ShowAmount();
    }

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

    protected abstract void ShowBonusLine();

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
