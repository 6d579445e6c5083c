/*
 * Shows that tallies follow the transaction they are counted in and outlast a restart.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Shared;

public class TalliesTests
{
    [Fact]
    public void An_undone_transaction_takes_its_counts_back_and_a_restart_reads_what_was_kept()
    {
        using var server = new TestServer();
        var feeds = new Tally("test.feeds", Period.Day);
        server.Arrange(world => world.Tallies.Add(Cast.Newcomer, feeds, 2));

        // Inside, 2 + 3 already reads as 5; the Refusal then undoes the whole transaction, so 2 is
        // left.
        Assert.Throws<Refusal>(() => server.Arrange(world =>
        {
            Assert.Equal(5, world.Tallies.Add(Cast.Newcomer, feeds, 3));
            throw new Refusal("no");
        }));
        Assert.Equal(2, server.World.Tallies.Get(Cast.Newcomer, feeds));

        // Without an amount, Add counts one, which makes 3.
        server.Arrange(world => world.Tallies.Add(Cast.Newcomer, feeds));
        server.Restart();
        Assert.Equal(3, server.World.Tallies.Get(Cast.Newcomer, feeds));
    }
}
