using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Storage;

namespace Manor.Server.Shared;

/// <summary>
/// The one road by which currencies, tickets, cash and items move. Every move takes from one purse what it gives to
/// another, and is journalled with a reason such as "market.sell", so each item's balances always add up to zero.
/// </summary>
internal sealed class Ledger(World world)
{
    public const string Schema = """
        CREATE TABLE balances (
            purse TEXT NOT NULL, item TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (purse, item)) STRICT, WITHOUT ROWID;
        CREATE TABLE journal (
            id INTEGER PRIMARY KEY, at INTEGER NOT NULL, source TEXT NOT NULL, target TEXT NOT NULL,
            item TEXT NOT NULL, amount INTEGER NOT NULL, reason TEXT NOT NULL) STRICT;
        """;

    public decimal Balance(Purse purse, string itemId) =>
        world.Db.One<decimal>($"SELECT amount FROM balances WHERE purse = {purse.Key} AND item = {itemId}");

    /// <summary>Everything in the purse, currencies included, in display order.</summary>
    public List<Lot> Holdings(Purse purse) =>
    [
        .. world.Db.All<Lot>($"SELECT item, amount FROM balances WHERE purse = {purse.Key} AND amount > 0")
            .Where(lot => Catalogue.FindItem(lot.ItemId) is not null)
            .OrderBy(lot => Catalogue.Item(lot.ItemId).Order_int),
    ];

    public UserMoney MoneyOf(long playerId)
    {
        Purse purse = playerId;
        var held = world.Db.All<Lot>($"""
            SELECT item, amount FROM balances WHERE purse = {purse.Key} AND item BETWEEN {ItemIds.Gold} AND {ItemIds.SignTicket}
            """);
        float Held(string itemId) => (float)held.Find(lot => lot.ItemId == itemId).Amount;
        return new UserMoney
        {
            gem = Held(ItemIds.Gem),
            gold = Held(ItemIds.Gold),
            money = Held(ItemIds.Cash),
            milk = Held(ItemIds.Milk),
            wool = Held(ItemIds.Wool),
            egg = Held(ItemIds.Egg),
            refine_ticket = Held(ItemIds.RefineTicket),
            lottery_ticket = Held(ItemIds.LotteryTicket),
            sign_ticket = Held(ItemIds.SignTicket),
        };
    }

    /// <summary>Takes a price for the house, or refuses. It is reported as a <see cref="DeedKind.Spent"/> deed.</summary>
    public void Pay(long playerId, string itemId, decimal amount, string reason)
    {
        if (Move(playerId, Purse.House, itemId, amount, reason) is > 0 and var paid)
        {
            world.Raise(new Deed(DeedKind.Spent, playerId, paid, itemId));
        }
    }

    /// <returns>The reward, as the pop-up shows it.</returns>
    public Item_info Grant(long playerId, string itemId, decimal amount, string reason) =>
        new Lot(itemId, Move(Purse.House, playerId, itemId, amount, reason)).ToItem();

    public List<Item_info> Grant(long playerId, IEnumerable<Lot> lots, string reason) =>
        [.. lots.Select(lot => Grant(playerId, lot.ItemId, lot.Amount, reason))];

    /// <summary>Refuses an unknown item, and an amount that the source does not hold. Moving nothing does nothing.</summary>
    /// <returns>The amount moved, which is the amount asked for cut to ten-thousandths.</returns>
    public decimal Move(Purse source, Purse target, string itemId, decimal amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 0);
        var item = Catalogue.Item(itemId);
        amount = FixedPoint.Floor(amount);
        if (amount == 0)
        {
            return 0;
        }

        if (source != Purse.House && Balance(source, itemId) < amount)
        {
            throw new Refusal($"{item.item_name}数量不足");
        }

        Add(source, itemId, -amount);
        Add(target, itemId, amount);
        world.Db.Run($"""
            INSERT INTO journal (at, source, target, item, amount, reason)
            VALUES ({world.Calendar.Now}, {source.Key}, {target.Key}, {itemId}, {amount}, {reason})
            """);
        return amount;
    }

    /// <summary>Replays the journal, and names each balance that differs from it or is overdrawn.</summary>
    public List<string> Audit() => world.Db.All<string>($"""
        SELECT format('%s holds %d units of %s; the journal gives %d', purse, sum(held), item, sum(moved))
        FROM (SELECT purse, item, amount AS held, 0 AS moved FROM balances
              UNION ALL SELECT target, item, 0, amount FROM journal
              UNION ALL SELECT source, item, 0, -amount FROM journal)
        GROUP BY purse, item
        HAVING sum(held) <> sum(moved) OR (sum(held) < 0 AND purse <> {Purse.House.Key})
        """);

    private void Add(Purse purse, string itemId, decimal amount) => world.Db.Run($"""
        INSERT INTO balances VALUES ({purse.Key}, {itemId}, {amount}) ON CONFLICT DO UPDATE SET amount = amount + excluded.amount
        """);
}
