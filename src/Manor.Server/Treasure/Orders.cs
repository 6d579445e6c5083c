/*
 * Serves a player's side of the share sales: the list of their orders, the lists of winners, the
 * numbers held in a period, and claiming or deleting an order. Periods writes the order rows and
 * the draw's result; the code here reads them, mostly through the treasure_results view, and
 * changes only the claimed and deleted flags. Claim and Delete both start from Own, then judge the
 * order's state before they update it.
 */
using Manor.Protocol.Adventure;
using Manor.Protocol.Treasure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Treasure;

/// <summary>What a player can see of the orders, and do with their own.</summary>
internal sealed class Orders(World world)
{
    /// <summary>
    /// An order is a run of numbers: 3 shares from 10001 are 10001 to 10003. The join to the winner
    /// must stay a LEFT JOIN, as win_order is null until the draw and a plain join would drop the
    /// orders of a running period.
    /// </summary>
    public const string Schema = """
        CREATE TABLE treasure_orders (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, room INTEGER NOT NULL, period INTEGER NOT NULL,
            first_number INTEGER NOT NULL, shares INTEGER NOT NULL, created_at INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0, deleted INTEGER NOT NULL DEFAULT 0) STRICT;
        CREATE INDEX treasure_orders_by_player ON treasure_orders (player_id);
        CREATE INDEX treasure_orders_by_period ON treasure_orders (room, period);
        CREATE VIEW treasure_results AS
            SELECT o.id, o.player_id, o.room, o.period, o.created_at, o.claimed, o.deleted,
                p.win_number, p.win_order, winner.player_id AS winner_id, p.drawn_at
            FROM treasure_orders o JOIN treasure_periods p USING (room, period)
            LEFT JOIN treasure_orders winner ON winner.id = p.win_order;
        """;

    private const int MostListed = 100;
    private const int WinnersListed = 30;
    public const string NoSuchOrder = "订单不存在";

    /// <summary>The list has no second page, so prizes that wait come first and never drop off its end.</summary>
    public Page_dbdd_info Of(Player player) => new()
    {
        page = 1,
        size = MostListed,
        data = world.Db.All<Order>($"""
            SELECT * FROM treasure_results WHERE player_id = {player.Id} AND NOT deleted
            ORDER BY win_order IS id AND NOT claimed DESC, created_at DESC, id DESC LIMIT {MostListed}
            """).ConvertAll(order => order.ToOrderRow()),
    };

    /// <param name="list">1 for the map rooms, 2 for the gem rooms.</param>
    public List<HjmdDate> Winners(int list)
    {
        // The query only asks whether the list is 1, so without this check any other value would
        // get the gem rooms.
        Refusal.Unless(list is 1 or 2, "没有这份获奖名单");
        return world.Db.All<Order>($"""
            SELECT * FROM treasure_results WHERE id = win_order AND (room <= {Room.LastMapRoom}) = {list == 1}
            ORDER BY drawn_at DESC, id DESC LIMIT {WinnersListed}
            """).ConvertAll(order => order.ToWinnerRow(world.Players[order.PlayerId]));
    }

    /// <summary>The request names a period rather than an order, so it gets all the player's numbers in that period.</summary>
    public HjmdDate Numbers(Player player, Room room, long period)
    {
        // Reads the table without looking at the deleted flag, so hidden orders count too. Runs of
        // 3 from 10001 and 2 from 10008 give 10001 to 10003, then 10008 and 10009.
        var runs = world.Db.All<(int First, int Count)>($"""
            SELECT first_number, shares FROM treasure_orders
            WHERE room = {room.Type} AND period = {period} AND player_id = {player.Id} ORDER BY id
            """);
        Refusal.If(runs.Count == 0, NoSuchOrder);
        return new HjmdDate
        {
            period_index = $"{period}",
            exp_type = room.Type,
            list_Num = [.. runs.SelectMany(run => Enumerable.Range(run.First, run.Count))],
        };
    }

    public Dmx_Data Claim(Player player, long id)
    {
        var order = Own(player, id);
        Refusal.Unless(order.State == dbdd_info.Won, "该订单没有中奖");
        Refusal.If(order.IsClaimed, "奖励已经领取过了");
        // The check above reads this flag, so a later claim of the same order is refused.
        world.Db.Run($"UPDATE treasure_orders SET claimed = 1 WHERE id = {order.Id}");
        var prize = world.Ledger.Grant(player.Id, order.Room.PrizeId, order.Room.PrizeCount, "treasure.prize");
        return new Dmx_Data { exp_type = order.RoomType, item_type = prize.item_type, item_id = prize.item_id, item_num = prize.item_num };
    }

    /// <summary>Only hides the order from its owner: the list of winners still needs it.</summary>
    public void Delete(Player player, long id)
    {
        var order = Own(player, id);
        Refusal.If(order.State == dbdd_info.InProgress, "开奖后才能删除订单");
        // Own skips deleted orders, so a prize hidden before it was claimed could not be claimed
        // any more.
        Refusal.If(order.State == dbdd_info.Won && !order.IsClaimed, "请先领取奖励");
        world.Db.Run($"UPDATE treasure_orders SET deleted = 1 WHERE id = {order.Id}");
    }

    /// <summary>
    /// An order that is missing, deleted or another player's gets the same refusal.
    /// </summary>
    private Order Own(Player player, long id) =>
        world.Db.One<Order>($"SELECT * FROM treasure_results WHERE id = {id} AND player_id = {player.Id} AND NOT deleted")
        ?? throw new Refusal(NoSuchOrder);
}
