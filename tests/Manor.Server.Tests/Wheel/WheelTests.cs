using Manor.Protocol;
using Manor.Protocol.Wheel;

namespace Manor.Server.Tests.Wheel;

public sealed class WheelTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Tickets_win_the_prizes_at_the_stated_rates()
    {
        const int Spins = 1500;
        var player = server.Login("spinner");
        player.Give(ItemIds.LotteryTicket, Spins);
        var prizes = List(player).list;

        var won = Enumerable.Range(0, Spins).Select(_ => player.Ask<Dzp_Iteminfo>("Store", "wheel")).ToList();

        Assert.Equal(1, prizes.Sum(prize => prize.item_rate), 0.0001);
        Assert.All(prizes, prize => Assert.Equal(prize.item_rate, won.Count(win => win.id == prize.id) / (double)Spins, 0.03));
        Assert.Equal(won.Where(win => win.item_id == 1005).Sum(win => win.item_num), player.Balance(ItemIds.Egg));
        Assert.Equal("抽奖券数量不足", player.Refused("Store", "wheel"));
    }

    [Fact]
    public void An_ad_spin_needs_a_fresh_key_or_a_vip()
    {
        var player = server.Login("spinner");
        var watched = new { key = player.WatchAd() };

        player.Ask("Store", "advWheel", watched);
        player.Refused("Store", "advWheel", watched);
        player.Refused("Store", "advWheel", new { key = "vip" });
        player.Refused("Store", "advWheel", new { key = "no_adv" });
        server.Login("president").Ask("Store", "advWheel", new { key = "vip" });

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

        server.Advance(TimeSpan.FromHours(20) - TimeSpan.FromSeconds(1));
        Assert.Equal("广告次数不足", player.Refused("Store", "advWheel", new { key = "no_adv" }));
        Assert.Equal(1, List(player).tickets_num);
        server.RunFor(1);
        Assert.Equal(5, List(player).adv_num);
    }

    private static DzpData List(TestPlayer player) => player.Ask<DzpData>("Store", "getWheelList");
}
