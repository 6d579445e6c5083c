/*
 * Stands between the players' market requests and the order book. Incoming numbers and ids are
 * checked here and turned into a side, a catalogue item, a quantity and an exact price before the
 * book moves anything. Outgoing orders and stock are filtered and converted to the client's
 * format. The desk keeps no state of its own: orders come from the book and stock from the ledger.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Market;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Market;

/// <summary>Checks and answers the players' requests.</summary>
internal sealed class MarketDesk(World world, OrderBook book)
{
    public const int MostOpenOrders = 20;

    private const int LargestSellOrder = 999_999;

    public List<MarketItemData> ListOrders(Player player, Query query)
    {
        var side = SideOf(query.sell_type);
        // The filters add up, and each can be left open: is_my other than 1 shows everybody's
        // orders, the player's own included, and a null or empty item_ids allows all items. The
        // index is the position after filtering, from 0.
        return
        [
            .. book.Open()
                .Where(order => order.Side == side && (query.is_my != 1 || order.OwnerId == player.Id))
                .Where(order => IsOfType(order.ItemId, query.item_type))
                .Where(order => query.item_ids is null or [] || query.item_ids.Contains(order.ItemId))
                .Select((order, index) => ToWire(order, index, player)),
        ];
    }

    /// <summary>
    /// Lists only tradable items of which the player has at least one. Post calls it without a
    /// type, so the list it pushes is the full stock and not the one the client last filtered.
    /// </summary>
    public List<MY_MarketItemData> ListStock(Player player, int itemType = MarketTerms.AnyType) =>
    [
        .. world.Ledger.Holdings(player.Id).Select(lot => lot.ToItem())
            .Where(item => item is { is_Marketa_Sell: 1, item_num: >= 1 } && IsOfType(item.item_id, itemType))
            .Select(item => new MY_MarketItemData
            {
                item_id = item.item_id,
                item_name = item.item_name,
                item_num = item.item_num,
                item_type = MarketTerms.ProductType(item.my_item_type),
                item_price = item.msell_price,
                sell_type = MY_MarketItemData.SellSide,
                item_lv = item.item_pz,
            }),
    ];

    public MessgeData Post(Player player, Posting posting)
    {
        var (side, item) = (SideOf(posting.sell_type), Catalogue.Item(posting.item_id ?? ""));
        Refusal.Unless(item.is_Marketa_Sell == 1, "该物品不可交易");
        // The largest quantity allowed depends on the side of the order.
        var quantity = Check.Count(posting.item_num, side == Side.Buy ? MarketTerms.LargestBuyOrder : LargestSellOrder);
        // The float from the client becomes an exact decimal of at most four places, held within
        // the item's band. With an upper end of 792, an asked 792.00006 is accepted and stored as
        // 792.
        var price = Prices.InBand(item, posting.unit_price);
        // Counted before posting, so a player with 19 open orders may add one more. Expired orders
        // do not count, even if they have not been returned yet.
        Refusal.If(book.Open().Count(order => order.OwnerId == player.Id) >= MostOpenOrders, $"最多同时发布{MostOpenOrders}个订单");

        book.Post(book.Draft(player.Id, side, item.item_id, quantity, price));
        if (side == Side.Sell)
        {
            // The client stays on its list of stock, and does not ask for it again.
            world.Pushes.Send(player.Id, "MarketController_sellList", ListStock(player));
        }

        return new MessgeData { msg = side == Side.Sell ? "出售订单已发布" : "求购订单已发布" };
    }

    public void Take(Player player, Taking taking)
    {
        const string Gone = "订单已成交或已过期";
        // A failed id check and a missing order are given the same message. Find also hides orders
        // past their time, so an outdated screen cannot take one that is waiting to be returned.
        var order = book.Find(Check.Id(taking.order_id, Gone));
        Refusal.If(order is null, Gone);
        book.Take(order, player.Id);
    }

    /// <summary>
    /// A cast from int to an enum accepts any number, so the value must be checked for a defined
    /// side before it is used.
    /// </summary>
    private static Side SideOf(int sellType) => Enum.IsDefined((Side)sellType) ? (Side)sellType : throw new Refusal("订单类型有误");

    private static bool IsOfType(string itemId, int type) => type == MarketTerms.AnyType || Catalogue.Item(itemId).my_item_type == type;

    /// <summary>
    /// Prices become floats only for display, while trades use the decimals of the stored order.
    /// The is_my flag depends on the reader, so the result cannot be shared between players.
    /// </summary>
    private static MarketItemData ToWire(Order order, int index, Player reader)
    {
        var item = Catalogue.Item(order.ItemId);
        return new MarketItemData
        {
            id = order.Id.ToString(CultureInfo.InvariantCulture),
            Index = index,
            name = item.item_name,
            item_id = item.item_id,
            item_num = order.Quantity,
            unit_price = (float)order.UnitPrice,
            total_price = (float)order.Total,
            product_type = MarketTerms.ProductType(item.my_item_type),
            product_level = item.item_pz.ToString(CultureInfo.InvariantCulture),
            expiry_at = (int)order.ExpiresAt,
            sell_type = (int)order.Side,
            is_my = order.OwnerId == reader.Id ? 1 : 0,
        };
    }

    /// <summary>
    /// Used by two routes: the order list reads all four fields, the stock list only item_type.
    /// </summary>
    internal sealed record Query(int sell_type, int item_type, int is_my, string[]? item_ids);

    internal sealed record Posting(string? item_id, double item_num, int sell_type, float unit_price);

    internal sealed record Taking(string? order_id);
}
