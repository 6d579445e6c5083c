/*
 * Plays the prize wheel through a fresh test server for each test, asking as a logged-in player
 * and checking the prize list, the counters and the ledger. The tests cover ticket spins, ad spins
 * that need a key, and the daily return of ad spins. Every test reads the wheel through List, and
 * the ticket test compares the announced prizes with what the ledger really holds.
 */
using Manor.Protocol;
using Manor.Protocol.Wheel;

namespace Manor.Server.Tests.Wheel;

public sealed class WheelTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Tickets_win_every_prize_at_its_stated_rate_and_the_prize_announced_is_the_one_paid()
    {
        const int Spins = 1500;
        var player = server.Login("spinner");
        player.Give(ItemIds.LotteryTicket, Spins);
        var prizes = List(player).list;
        var before = Holdings(player);

        // ToList runs the spins here, once; left lazy, each later pass over the prizes would spin
        // again.
        var won = Enumerable.Range(0, Spins).Select(_ => player.Ask<Dzp_Iteminfo>("Store", "wheel")).ToList();

        // The wheel's published odds, which its rules screen must state and its draws follow.
        double[] published = [0.01, 0.30, 0.10, 0.17, 0.12, 0.20, 0.04, 0.06];
        Assert.Equal(published, prizes.Select(prize => Math.Round(prize.item_rate, 4)));
        Assert.All(prizes.Zip(published), pair =>
        {
            // Within four standard deviations; the rarest prize must come up at all.
            var (prize, rate) = pair;
            var count = won.Count(win => (win.id, win.item_id, win.item_num) == (prize.id, prize.item_id, prize.item_num));
            // Binomial spread: at rate 0.01, 1500 spins expect 15 wins with a deviation of about
            // 3.85, so 1 to about 30 pass.
            var spread = 4 * Math.Sqrt(Spins * rate * (1 - rate));
            Assert.InRange(count, Math.Max(1, Spins * rate - spread), Spins * rate + spread);
        });

        var expected = new Dictionary<string, decimal>(before);
        expected[ItemIds.LotteryTicket] -= Spins;
        won.ForEach(win => expected[$"{win.item_id}"] = expected.GetValueOrDefault($"{win.item_id}") + win.item_num);
        // Spent-out items are dropped from the expected side only, so the ledger must not list an
        // item at zero.
        Assert.Equal(expected.Where(item => item.Value != 0).OrderBy(item => item.Key), Holdings(player).OrderBy(item => item.Key));
        Assert.Equal("抽奖券数量不足", player.Refused("Store", "wheel"));
    }

    [Fact]
    public void An_ad_spin_needs_a_fresh_key_or_a_vip()
    {
        var player = server.Login("spinner");
        var watched = new { key = player.WatchAd() };

        player.Ask("Store", "advWheel", watched);
        // The same key again: an ad pays for one spin only.
        player.Refused("Store", "advWheel", watched);
        player.Refused("Store", "advWheel", new { key = "vip" });
        player.Refused("Store", "advWheel", new { key = "no_adv" });
        server.Login("president").Ask("Store", "advWheel", new { key = "vip" });

        // Of five ad spins one is gone, so the refusals cost none.
        Assert.Equal(4, List(player).adv_num);
    }

    [Fact]
    public void An_ad_free_player_spins_on_ad_spins_without_spending_a_ticket_and_they_return_at_midnight_utc()
    {
        var player = server.Login("spinner");
        player.Give(ItemIds.LotteryTicket, 1);
        server.Arrange(world => world.Players.Update(player.Id, stored => stored with { IsAdFree = true }));
        for (var spin = 0; spin < 5; spin++)
        {
            player.Ask("Store", "advWheel", new { key = "no_adv" });
        }

        // Stops one second short of midnight, which fits a clock that starts at 04:00 UTC; the
        // spins must still be used up here.
        server.Advance(TimeSpan.FromHours(20) - TimeSpan.FromSeconds(1));
        Assert.Equal("广告次数不足", player.Refused("Store", "advWheel", new { key = "no_adv" }));
        Assert.Equal(1, List(player).tickets_num);
        server.RunFor(1);
        Assert.Equal(5, List(player).adv_num);
    }

    private Dictionary<string, decimal> Holdings(TestPlayer player) =>
        server.World.Ledger.Holdings(player.Id).ToDictionary(lot => lot.ItemId, lot => lot.Amount);

    private static DzpData List(TestPlayer player) => player.Ask<DzpData>("Store", "getWheelList");
}
