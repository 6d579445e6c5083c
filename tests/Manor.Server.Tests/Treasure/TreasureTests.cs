/*
 * Exercises the treasure rooms, where players buy numbered shares of a period and the sale of the
 * last one draws the winner and opens the next period. Look asks for a room's current period, and
 * the server remembers for each connection what it showed. Buy then spends gems, either on a
 * period it names or, without a name, on the one last shown, so Look has to come first in that
 * case. The tests cover the draw, the prize, and purchases that arrive after their period has
 * closed.
 */
using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Protocol.Treasure;

namespace Manor.Server.Tests.Treasure;

public sealed class TreasureTests : IDisposable
{
    private const string Hunt = "ExploreRound";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Buying_out_a_period_draws_a_sold_number_and_opens_the_next()
    {
        var player = server.Login("hunter");
        var (before, gems) = (Look(player, 3), player.Gems);

        Buy(player, 3, 2);
        var last = Buy(player, 3, before.remain_times - 2);

        var period = new { period_index = $"{before.period_index}", exp_type = 3 };
        var numbers = player.Ask<HjmdDate>(Hunt, "getExpNumbers", period).list_Num;
        // Room 3 has 40 shares, numbered from 10001 and sold in order. With 30 left, say, the
        // player gets 10011 to 10040.
        Assert.Equal(Enumerable.Range(10001 + 40 - before.remain_times, before.remain_times), numbers);
        Assert.Equal((0, gems - before.remain_times), (last.remain_times, player.Gems));
        Assert.InRange(last.win_num, 10001, 10040);
        // Shares sold before the player came may win as well, so the checks here and below follow
        // the draw instead of expecting a win.
        Assert.Equal(numbers.Contains(last.win_num), last.win_uuid == player.Uuid);
        Assert.Equal(last.win_uuid == player.Uuid ? 1 : 0, Orders(player).Count(order => order.is_win == dbdd_info.Won));
        Assert.Equal(last.win_uuid, player.Ask<List<HjmdDate>>(Hunt, "getExploreWinner", new { win_type = 1 })[0].winner_id);
        Assert.Equal(before.period_index + 1, Look(player, 3).period_index);
    }

    [Fact]
    public void Neighbours_finish_a_period_that_a_player_joined_even_across_a_restart_and_leave_the_others_alone()
    {
        var player = server.Login("hunter");
        var untouched = Look(player, 9).remain_times;
        // The purchase below names no period, so the room has to be shown first.
        Look(player, 10);
        Buy(player, 10, 1);
        Assert.Equal("开奖后才能删除订单", player.Refused(Hunt, "delExpLog", new { exp_id = Orders(player)[0].id }));

        server.Restart();
        // Ticking each second lets the neighbours buy up room 10; room 9 was only looked at, so
        // its count must not move.
        server.RunFor(140);

        player = server.Login("hunter");
        Assert.NotEqual(dbdd_info.InProgress, Assert.Single(Orders(player)).is_win);
        Assert.Equal(untouched, Look(player, 9).remain_times);
    }

    [Fact]
    public void A_prize_is_claimed_once_and_by_its_owner_only()
    {
        var (owner, other) = (server.Login("landowner"), server.Login("president"));
        var won = Orders(owner).Single(order => order.is_win == dbdd_info.Won);
        var (request, held) = (new { exp_id = won.id }, owner.Balance(won.item_id));

        // To anybody but the owner the order does not exist, so the refusal does not tell that the
        // id is real.
        Assert.Equal("订单不存在", other.Refused(Hunt, "recReward", request));
        Assert.Equal("订单不存在", other.Refused(Hunt, "delExpLog", request));
        Assert.Equal("订单不存在", owner.Refused(Hunt, "recReward", new { exp_id = $"{won.id}.0" }));
        Assert.Equal("该订单没有中奖", owner.Refused(Hunt, "recReward", new { exp_id = Orders(owner)[^1].id }));
        // An unclaimed prize blocks deletion, so this has to be tried before the claim below.
        Assert.Equal("请先领取奖励", owner.Refused(Hunt, "delExpLog", request));
        owner.Ask(Hunt, "recReward", request);
        Assert.Equal("奖励已经领取过了", owner.Refused(Hunt, "recReward", request));
        owner.Ask(Hunt, "delExpLog", request);

        Assert.Equal(held + won.item_num, owner.Balance(won.item_id));
        Assert.DoesNotContain(Orders(owner), order => order.id == won.id);
        // Deleting removes the order from the owner's list only; the public list of winners keeps
        // it.
        Assert.Contains(other.Ask<List<HjmdDate>>(Hunt, "getExploreWinner", new { win_type = 1 }), winner => winner.id == won.id);
    }

    /// <summary>
    /// Rooms run from 1 to 10, so 0 and 11 fall just outside. In room 10, 5500 is more than the
    /// shares left, while 5000 passes that check and fails on the player's gems.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "请输入正确的数量")]
    [InlineData(10, -5, "请输入正确的数量")]
    [InlineData(10, 5500, "本期只剩")]
    [InlineData(10, 5000, "宝石数量不足")]
    [InlineData(0, 1, "没有这个夺宝房间")]
    [InlineData(11, 1, "没有这个夺宝房间")]
    public void A_bad_purchase_changes_nothing(int exp_type, int exp_num, string message)
    {
        var player = server.Login("hunter");
        var before = (player.Gems, Look(player, 10).remain_times);

        // Only the start is compared, because the message about the shares left goes on with their
        // number.
        Assert.StartsWith(message, player.Refused(Hunt, "spin", new { exp_type, exp_num }), StringComparison.Ordinal);

        Assert.Equal(before, (player.Gems, Look(player, 10).remain_times));
    }

    [Fact]
    public void A_purchase_naming_its_period_goes_there_across_a_restart_and_never_into_the_next()
    {
        var player = server.Login("hunter");
        var shown = Look(player, 6);
        server.Restart();
        player = server.Login("hunter");
        // The new connection has not looked at the room, so the named period alone has to place
        // this purchase.
        Buy(player, 6, shown.remain_times, shown.period_index);
        var gems = player.Gems;

        // The second tap of a double tap on the last shares, sent after the next period was shown.
        var next = Look(player, 6);
        Assert.Equal($"第{shown.period_index}期已结束，请重新进入房间", player.Refused(Hunt, "spin", Purchase(6, 1, shown.period_index)));
        Assert.Equal($"第{next.period_index + 1}期还没有开始", player.Refused(Hunt, "spin", Purchase(6, 1, next.period_index + 1)));

        Assert.Equal(gems, player.Gems);
        Assert.Equal(shown.period_index + 1, next.period_index);
        Assert.DoesNotContain(Orders(player), order => order.period_index == $"{next.period_index}");
        Buy(player, 6, 1, next.period_index);
    }

    [Fact]
    public void Another_window_of_the_same_player_never_moves_a_purchase_into_a_period_this_one_did_not_show()
    {
        // Two connections of one account share gems and orders, but not what each was shown.
        var (first, second) = (server.Login("hunter"), server.Login("hunter"));
        first.Give(ItemIds.Gem, 1000);
        var shown = Look(first, 7);
        Buy(second, 7, Look(second, 7).remain_times);
        Look(second, 7);
        var gems = first.Gems;

        // The second window has seen the new period and this one has not, so the purchase counts
        // for the old period and is refused, named or not.
        Assert.Equal($"第{shown.period_index}期已结束，请重新进入房间", first.Refused(Hunt, "spin", new { exp_type = 7, exp_num = 1 }));
        Assert.Equal($"第{shown.period_index}期已结束，请重新进入房间", first.Refused(Hunt, "spin", Purchase(7, 1, shown.period_index)));

        Assert.Equal(gems, first.Gems);
        Assert.DoesNotContain(Orders(first), order => order.period_index == $"{shown.period_index + 1}");
    }

    [Fact]
    public void A_window_that_names_no_period_buys_into_a_new_one_only_once_the_player_could_have_seen_it()
    {
        var player = server.Login("hunter");
        var shown = Look(player, 6);
        Buy(player, 6, shown.remain_times);
        var next = Look(player, 6);
        var gems = player.Gems;

        // The fake clock has not moved since the new period opened, so an unnamed purchase could
        // still be a late tap meant for the old one. One second and another look are enough to
        // accept it.
        Assert.Equal($"第{next.period_index}期刚刚开始，请看清后再夺宝", player.Refused(Hunt, "spin", new { exp_type = 6, exp_num = 1 }));
        Assert.Equal(gems, player.Gems);

        server.Advance(TimeSpan.FromSeconds(1));
        Look(player, 6);
        Assert.Equal($"{next.period_index}", Buy(player, 6, 1).period_index);
    }

    [Fact]
    public void A_purchase_for_a_period_that_others_closed_meanwhile_is_refused_at_no_cost()
    {
        var (player, rival) = (server.Login("hunter"), server.Login("rival"));
        rival.Give(ItemIds.Gem, 1000);
        // Without a look there is no shown period to buy into, so an unnamed purchase is refused
        // outright.
        Assert.Equal("请先进入夺宝房间", player.Refused(Hunt, "spin", new { exp_type = 7, exp_num = 1 }));
        var shown = Look(player, 7);
        Buy(rival, 7, Look(rival, 7).remain_times);
        var gems = player.Gems;

        Assert.StartsWith($"第{shown.period_index}期已结束", player.Refused(Hunt, "spin", new { exp_type = 7, exp_num = 1 }), StringComparison.Ordinal);

        Assert.Equal(gems, player.Gems);
        Assert.Empty(Orders(player));
    }

    private static Drdb_Data Look(TestPlayer player, int exp_type) => player.Ask<Drdb_Data>(Hunt, "getRemainTimes", new { exp_type });

    private static Dmx_Data Buy(TestPlayer player, int exp_type, int exp_num, int? period_index = null) =>
        player.Ask<Dmx_Data>(Hunt, "spin", Purchase(exp_type, exp_num, period_index));

    /// <summary>
    /// Without a period the field is left out altogether, not sent as null, which is how a window
    /// that names no period asks.
    /// </summary>
    private static object Purchase(int exp_type, int exp_num, int? period_index) =>
        period_index is null ? new { exp_type, exp_num } : new { exp_type, exp_num, period_index };

    private static List<dbdd_info> Orders(TestPlayer player) =>
        player.Ask<Page_dbdd_info>(Hunt, "getExploreCharts", new { chart_type = 1 }).data;
}
