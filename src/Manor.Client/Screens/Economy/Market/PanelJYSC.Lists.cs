using Manor.Protocol.Market;

namespace Manor.Client.Screens.Economy.Market;

// The two lists: orders to take, and items to post an order for.
public sealed partial class PanelJYSC
{
    private List<MarketItemData> ListData = [];

    /// <summary>The player's stock, as last answered.</summary>
    private List<MY_MarketItemData> ListData_mybuy = [];

    /// <summary>Everything that can be asked for; built at first use.</summary>
    private List<MY_MarketItemData>? ListData_mySell;

    public void AddInfo(List<MarketItemData> orders) => AddJYSCsellorBuy(orders, AddITEM_TYPE);

    /// <summary>Draws the orders of the type, the best price for the player first.</summary>
    public void AddJYSCsellorBuy(List<MarketItemData> orders, E_ITEM_TYPE type)
    {
        AddITEM_TYPE = type;
        ListData = Add_Market_TYPE switch
        {
            E_Market_TYPE.市场出售 => [.. orders.OrderBy(order => order.unit_price)],
            E_Market_TYPE.市场求购 => [.. orders.OrderByDescending(order => order.unit_price)],
            _ => orders,
        };
        Log.Error($"数量:{orders.Count}");
        ListCell.Show(ListData.Where(order => IsOfType(order.product_type, type)), (row, order) => row.Addinfo(order));
        Sv1.ScrollTo(0);
    }

    public void AddMyseLLitem(List<MY_MarketItemData> stock)
    {
        // The server also sends the stock after a sell order is posted. Then an empty list means that the last goods went on
        // sale, which the posting's own answer has said.
        if (stock.Count == 0 && stockQuestions > 0)
        {
            TipsHelper.Toast("背包没有可交易的物品!!");
        }

        stockQuestions = Math.Max(stockQuestions - 1, 0);
        ListData_mybuy = [.. stock.OrderBy(entry => entry.item_id, StringComparer.Ordinal)];
        Log.Error($"可物品多少个：{stock.Count}");

        // The buy side draws in the same area, and the player may have gone there since asking.
        if (Add_Market_TYPE == E_Market_TYPE.我的出售)
        {
            AddMySell(ListData_mybuy, AddITEM_TYPE);
        }
    }

    public void AddMySell(List<MY_MarketItemData> stock, E_ITEM_TYPE type) => DrawItems(stock,
        entry => ItemMgr.GetInstance.GetItemInfo(entry.item_id) is { is_Marketa_Sell: 1 } && IsOfType(entry.item_type, type));

    public void AddMybuy(List<MY_MarketItemData> goods, E_ITEM_TYPE type) =>
        DrawItems(goods, entry => type == E_ITEM_TYPE.全部 || entry.item_type == (int)type);

    public List<MY_MarketItemData> GetListMY_MarketItemData() => ListData_mySell ??=
    [
        .. ItemMgr.GetInstance.GetListItemInfo.Where(item => item.is_Marketa_Sell == 1).Select(item =>
            new MY_MarketItemData { item_id = item.item_id, sell_type = MY_MarketItemData.BuySide, item_type = item.my_item_type }),
    ];

    /// <summary>Forgets an order that was taken or has run out, so that no change of tab brings it back.</summary>
    internal void Drop(JYSCMarketCell row)
    {
        ListData.Remove(row.AddData);
        ListCell.Remove(row);
    }

    private static bool IsOfType(int productType, E_ITEM_TYPE type) =>
        type == E_ITEM_TYPE.全部 || productType == MarketTerms.ProductType((int)type);

    private void DrawItems(List<MY_MarketItemData> entries, Func<MY_MarketItemData, bool> isListed)
    {
        Log.Error($"可物品多少个：{entries.Count}");
        My_ListCell.Show(entries.Where(isListed), (cell, entry) => cell.Addinfo(entry));
        Sv2.ScrollTo(0);
    }
}
