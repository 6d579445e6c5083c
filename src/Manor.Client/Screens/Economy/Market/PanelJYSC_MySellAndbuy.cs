using System.Globalization;
using Manor.Protocol.Market;

namespace Manor.Client.Screens.Economy.Market;

/// <summary>Posts a sell or buy order for one item. It is a part of the market screen, not a panel of the UI manager.</summary>
public sealed partial class PanelJYSC_MySellAndbuy : UIBase
{
    private int sell_type;
    private string itemid = "";
    private int MaxNum;

    /// <summary>The reference price, around which the allowed prices lie.</summary>
    private float MaxSellprice;

    private float LowestPrice => MarketTerms.LowestPrice * MaxSellprice;
    private float HighestPrice => MarketTerms.HighestPrice * MaxSellprice;

    public void AddInfo(MY_MarketItemData entry, int sellType)
    {
        var item = ItemMgr.GetInstance.GetItemInfo(entry.item_id);
        var isBuying = sellType == MY_MarketItemData.BuySide;
        (itemid, MaxSellprice, sell_type) = (entry.item_id, item?.msell_price ?? 0, sellType);
        MaxNum = isBuying ? MarketTerms.LargestBuyOrder : (int)entry.item_num;
        Log.Info($"物品数量{entry.item_num.Plain()}出售{sellType}售价{MaxSellprice.Plain()}");

        TextName.Text = item?.item_name;
        Itemicon.Show(itemid);
        Texttjjg.Text = $"{LowestPrice.Amount()}-{HighestPrice.Amount()}";
        (TMP_InputField1.Text, TMP_InputField2.Text) = ("1", MaxSellprice.Plain());
        (Tips1.Active, Tips2.Active) = (!isBuying, isBuying);
        Text_ItemNum.Text = isBuying ? "" : "x" + MaxNum.Plain();
        btntext.Text = isBuying ? "求购" : "出售";
        title.Text = "我要" + btntext.Text;
        TextZJG.Text = MaxSellprice.Amount();
    }

    /// <summary>Stays under the market screen, where the pool would take it away.</summary>
    public override void HideMe() => Node.Active = false;

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_qx", HideMe);
        OnBtnClick("btn_qd", Confirm);
    }

    protected override void OnShown()
    {
        TMP_InputField1.Changed += ShowTotal;
        TMP_InputField2.Changed += ShowTotal;
    }

    protected override void OnHidden()
    {
        TMP_InputField1.Changed -= ShowTotal;
        TMP_InputField2.Changed -= ShowTotal;
    }

    private void ShowTotal(string edited)
    {
        var isFilledIn = TMP_InputField1.Text.Length > 0 && TMP_InputField2.Text.Length > 0;
        if (isFilledIn && ReadQuantity() is { } quantity && ReadPrice() is { } price)
        {
            TextZJG.Text = (quantity * price).Amount();
        }
    }

    private void Confirm()
    {
        if (ReadQuantity() is not { } quantity)
        {
            return;
        }

        TMP_InputField1.Text = "1";
        if (ReadPrice() is not { } price)
        {
            return;
        }

        TMP_InputField2.Text = MaxSellprice.Plain();
        Log.Error($"{quantity}|{price.Plain()}");
        var side = sell_type == MY_MarketItemData.SellSide ? MarketTerms.SellOrder : MarketTerms.BuyOrder;
        MarketRequests.Post(itemid, quantity, side, price);
        HideMe();
    }

    /// <summary>The quantity, held to what is allowed; nothing for a text that is no whole number.</summary>
    private int? ReadQuantity() =>
        Read<long>(TMP_InputField1, NumberStyles.Integer) is { } typed ? (int)Math.Max(1, Math.Min(typed, MaxNum)) : null;

    /// <summary>The unit price, held to what is allowed; nothing for a text that is no finite number.</summary>
    private float? ReadPrice() =>
        Read<float>(TMP_InputField2, NumberStyles.Float) is { } typed ? Math.Clamp(typed, LowestPrice, HighestPrice) : null;

    /// <summary>An empty field counts as 1.</summary>
    private static T? Read<T>(InputField field, NumberStyles style) where T : struct, INumberBase<T>
    {
        if (field.Text.Length == 0)
        {
            return T.One;
        }

        if (T.TryParse(field.Text, style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value))
        {
            return value;
        }

        Log.Error("输入的不是有效数字:" + field.Text);
        return null;
    }
}
