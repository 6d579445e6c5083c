/*
 * Checks that the ledger moves exact amounts, refuses bad ones, and finds in its audit any balance
 * without a journal entry.
 */
using Manor.Protocol;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Shared;

public sealed class LedgerTests : IDisposable
{
    private static readonly Purse Pot = Purse.Escrow("test");

    private readonly TestServer server = new();

    private Ledger Ledger => server.World.Ledger;

    public void Dispose() => server.Dispose();

    [Fact]
    public void Fractions_stay_exact_beside_millions_and_a_pot_pays_no_more_than_it_holds()
    {
        var gems = Ledger.Balance(Cast.Landowner, ItemIds.Gem);
        // Twenty stakes of 0.1 must make exactly 2, which binary fractions would not guarantee.
        for (var stake = 0; stake < 20; stake++)
        {
            Ledger.Move(Cast.Landowner, Pot, ItemIds.Gem, 0.1m, "test");
        }

        Assert.Equal(gems - 2, Ledger.Balance(Cast.Landowner, ItemIds.Gem));

        for (var share = 0; share < 3; share++)
        {
            // Two thirds is cut to four decimals, not rounded up to 0.6667, so three shares take
            // 1.9998 and leave 0.0002 in the pot.
            Assert.Equal(0.6666m, Ledger.Move(Pot, Cast.Newcomer, ItemIds.Gem, 2m / 3, "test"));
        }

        Assert.Equal([new Lot(ItemIds.Gem, 0.0002m)], Ledger.Holdings(Pot));
        Assert.Throws<Refusal>(() => Ledger.Move(Pot, Cast.Newcomer, ItemIds.Gem, 0.0003m, "test"));
    }

    [Fact]
    public void Negative_amounts_and_unknown_items_do_not_move()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Ledger.Pay(Cast.Newcomer, ItemIds.Gem, -5, "test"));
        Assert.Throws<Refusal>(() => Ledger.Grant(Cast.Newcomer, "42", 1, "test"));
    }

    [Fact]
    public void The_audit_finds_a_balance_that_the_journal_does_not_explain()
    {
        server.World.Db.Run($"INSERT INTO balances VALUES ({Pot.Key}, {ItemIds.Gold}, 1)");
        Assert.Contains(Pot.Key, Assert.Single(Ledger.Audit()), StringComparison.Ordinal);
        // Disposing the server audits again, so the planted row has to go or the test would fail
        // there.
        server.World.Db.Run($"DELETE FROM balances WHERE purse = {Pot.Key}");
    }
}
