/*
 * Lists, uses and sells the goods that a player holds in the ledger. Use and Sell both turn the
 * request into a catalogue item and a checked count, refuse what the item does not allow, and
 * raise a deed last. What using an item does is left to the handler that world.ItemUses finds for
 * it.
 */
using Manor.Protocol.Goods;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Goods;

/// <summary>What a player holds, using it, and selling it to the store.</summary>
internal sealed class Bag(World world)
{
    private const string SaleReason = "goods.sell";

    public List<Item_info> Contents(Player player) =>
        [.. world.Ledger.Holdings(player.Id).Select(lot => lot.ToItem()).Where(item => item.item_bagtype != 0)];

    public void Use(Player player, GoodsRequest request)
    {
        var item = Catalogue.Item(request.item_id);
        var count = Check.Count(request.item_num);
        // TryUse runs only for an item that allows use, because && stops at the first false. A
        // false from either side gives the same refusal.
        Refusal.Unless(item.Allows(ItemAction.Use) && world.ItemUses.TryUse(player, item, count), "该物品不能使用");
        world.Raise(new Deed(DeedKind.Used, player.Id, count, item.item_id));
    }

    /// <returns>The goods sold, with the whole payment in place of the unit price.</returns>
    public Item_info Sell(Player player, GoodsRequest request)
    {
        var item = Catalogue.Item(request.item_id);
        var count = Check.Count(request.item_num);
        Refusal.Unless(item.Allows(ItemAction.Sell), "该物品不能出售");
        // The goods go to the house before any price is worked out, so the player is paid only
        // once the ledger has taken them.
        world.Ledger.Move(player.Id, Purse.House, item.item_id, count, SaleReason);

        var home = Catalogue.FindBuilding(GoodsTerms.HomeBuilding, player.HomeLevel);
        var price = GoodsTerms.SalePrice(Check.Exact(item.get_money), count, item.SaleBonus(home, player.IsVip));
        var sale = new Lot(item.item_id, count).ToItem();
        sale.get_money = world.Ledger.Grant(player.Id, $"{item.get_money_type}", price, SaleReason).item_num;
        world.Raise(new Deed(DeedKind.Sold, player.Id, count, item.item_id));
        return sale;
    }
}
