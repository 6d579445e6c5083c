namespace Manor.Client.Screens.Economy.Market;

/// <summary>What the market's screens ask of the server.</summary>
internal static class MarketRequests
{
    private const string Controller = "MarketController";

    /// <param name="itemIds">None for every item of the type.</param>
    public static void ListOrders(int side, bool onlyMine = false, E_ITEM_TYPE type = E_ITEM_TYPE.全部, params List<string> itemIds) =>
        WSMgr.Send(Controller, "marketIndex",
            new { sell_type = side, item_type = (int)type, is_my = onlyMine ? 1 : 0, item_ids = itemIds });

    public static void ListStock() => WSMgr.Send(Controller, "sellList", new { sell_type = 1, item_type = 1 });

    public static void Post(string itemId, int quantity, int side, float unitPrice) =>
        WSMgr.Send(Controller, "sellGoods", new { item_id = itemId, item_num = quantity, sell_type = side, unit_price = unitPrice });

    public static void Take(string orderId) => WSMgr.Send(Controller, "buyGoods", new { order_id = orderId });
}
