/*
 * Sells eggs for gems so that tests can watch the server's request handling, timed work,
 * migrations and red dots. Buy checks the count, stores an order with its due time, queues pushes
 * and pays; Deliver runs every second, removes the due orders and grants their eggs. The
 * shop_orders table is the state both share, and it also feeds the red dot. The other routes echo
 * numbers, redeem a reward key or fail on purpose.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Core;

/// <summary>A small area that uses every hook: it sells eggs, which arrive ten seconds later.</summary>
internal class ShopArea(World world) : Area
{
    public override string Name => "Shop";

    public override IReadOnlyList<string> Migrations =>
        ["CREATE TABLE shop_orders (id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, eggs INTEGER NOT NULL, due INTEGER NOT NULL)"];

    public List<long> Departed { get; } = [];

    public override void Register(Routes routes)
    {
        // Prepaid makes a refusal be followed by the player's balances.
        routes.On<Purchase>("Shop", "buy", Buy).Prepaid();
        routes.On<Purchase>("Shop", "free", (player, purchase) =>
        {
            // Redeems before checking the count, so that a bad count has a redeemed key to give
            // back.
            world.RewardKeys.Redeem(player.Id, purchase.key);
            Check.Count(purchase.count);
        });
        routes.On("Shop", "crash", Crash);
        routes.On<Numbers>("Shop", "echo", (_, numbers) => numbers);
        routes.Every(TimeSpan.FromSeconds(1), Deliver);
    }

    public override void Furnish() => world.Ledger.Grant(Cast.Newcomer, ItemIds.Wool, 7, "shop.furnish");

    public override void OnDisconnect(long playerId) => Departed.Add(playerId);

    /// <summary>
    /// The dot is the number of orders still waiting, so it falls again once they are delivered.
    /// </summary>
    public override void MarkDots(Player player, RedPiontData dots) =>
        dots.fh_login = world.Db.One<int>($"SELECT count(*) FROM shop_orders WHERE player_id = {player.Id}");

    // Pays last, so that a refusal has something to undo.
    private MessgeData Buy(Player player, Purchase purchase)
    {
        var eggs = Check.Count(purchase.count);
        // The due time is kept in the database and not in memory, which lets an order outlive a
        // restart.
        world.Db.Run($"INSERT INTO shop_orders (player_id, eggs, due) VALUES ({player.Id}, {eggs}, {world.Calendar.Now + 10})");
        world.RedDots.Refresh(player.Id);
        world.Pushes.Send(player.Id, "after", new { eggs });
        world.Pushes.SendBeforeAnswer(player.Id, "before", new { eggs });
        world.Ledger.Pay(player.Id, ItemIds.Gem, eggs * 0.1m, "shop.buy");
        return new MessgeData { msg = "谢谢惠顾" };
    }

    private void Crash(Player player)
    {
        // Changes something first, so that there is a grant to undo when the exception ends the
        // request.
        world.Ledger.Grant(player.Id, ItemIds.Gem, 1, "shop.crash");
        throw new InvalidOperationException("broken rule");
    }

    private void Deliver()
    {
        var now = world.Calendar.Now;
        // Deleting and reading in one statement hands each order out once. The comparison takes
        // overdue orders too, such as those that fell due during a downtime.
        var due = world.Db.All<(long Player, int Eggs)>($"DELETE FROM shop_orders WHERE due <= {now} RETURNING player_id, eggs");
        foreach (var (player, eggs) in due)
        {
            world.Pushes.Send(player, "delivered", world.Ledger.Grant(player, ItemIds.Egg, eggs, "shop.deliver"));
        }
    }

    private sealed record Purchase(int count, string key);

    /// <summary>Answered as it was read.</summary>
    private sealed record Numbers(int narrow, long wide, long? optional);
}
