using Manor.Client.Audio;
using Manor.Protocol.Market;

namespace Manor.Client.Screens.Economy.Market;

/// <summary>One order. Somebody else's is taken with one tap; the player's own only says what it is waiting for.</summary>
public sealed partial class JYSCMarketCell : UIBase
{
    private static readonly Wait ww = Wait.RealSeconds(1);

    private Routine? Coroutine;

    public MarketItemData AddData { get; private set; } = new();

    public void Addinfo(MarketItemData order)
    {
        AddData = order;
        var isMine = order.is_my == 1;
        var (sells, buys) = (order.sell_type == MarketTerms.SellOrder, order.sell_type == MarketTerms.BuyOrder);
        (btn_buy.Node.Active, btn_sell.Node.Active) = (!isMine && sells, !isMine && buys);
        (Wantsell.Active, Wantbuy.Active) = (isMine && sells, isMine && buys);

        Text_Name.Text = ItemMgr.GetInstance.GetItemInfo(order.item_id)?.item_name ?? "未知物品";
        Item_icon.Show(order.item_id);
        Text_Num.Text = "出售数量:" + order.item_num.Plain();
        Text_dj.Text = "x" + order.unit_price.Plain();
        Text_Zj.Text = "x" + order.total_price.Plain();

        Coroutine?.Stop();
        Coroutine = StartRoutine(CountDown());
    }

    /// <summary>Leaves the market's list for the pool.</summary>
    public override void HideMe() => Node.GetInParents<PanelJYSC>()?.Drop(this);

    protected override void BeforeFirstFrame()
    {
        btn_buy.Clicked += () => Take(E_Music.领取);
        btn_sell.Clicked += () => Take(E_Music.出售);
    }

    private void Take(E_Music sound)
    {
        MarketRequests.Take(AddData.id);
        MusicManger.GetInstance?.PlaySound(sound);
        HideMe();
    }

    private IEnumerator CountDown()
    {
        string left;
        do
        {
            left = NumHelper.GetInstance.GetOffsetTimeToHHMMSS(AddData.expiry_at);
            Text_Time.Text = "剩余时间:" + left;
            yield return ww;
        }
        while (left != NumHelper.TimeIsUp);

        HideMe();
    }
}
