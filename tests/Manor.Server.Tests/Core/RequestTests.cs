/*
 * Checks the path that every request takes, using ShopArea as a small area with known behaviour.
 * It covers the order of answers and pushes, the undoing of refused or crashed requests, the
 * reading of damaged input, timed work, connections and reward keys. Each test starts with alice
 * logged in and her frames cleared, so the frames it sees come from its own requests. Many
 * expected values come straight from ShopArea: 0.1 gem an egg, delivery after ten seconds, and a
 * red dot that counts open orders.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Tables;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Core;

public sealed class RequestTests : IDisposable
{
    private readonly TestServer server = new(extraAreas: typeof(ShopArea));
    private readonly TestPlayer player;

    public RequestTests()
    {
        player = server.Login("alice");
        player.Frames.Clear();
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_answer_leaves_between_its_pushes_and_the_dots_come_last()
    {
        var gems = player.Gems;
        Assert.Equal("谢谢惠顾", player.Ask<MessgeData>("Shop", "buy", new { count = 3 }).msg);

        // Buy queues "after" first and "before" second, so this order comes from the way they are
        // queued and not from the order of the calls.
        Assert.Equal(["before", "Shop_buy", "after", "p_redpoint"], player.Frames.Select(frame => frame.Ext));
        Assert.Equal(1, player.Pushes<RedPiontData>("p_redpoint").Single().fh_login);
        // Three eggs at 0.1 gem each. The answer's red dot shows 1 because one order is open,
        // whatever its number of eggs.
        Assert.Equal(gems - 0.3m, player.Gems);
        Assert.Contains(new Deed(DeedKind.Spent, player.Id, 0.3m, ItemIds.Gem), server.Deeds);
    }

    [Fact]
    public void A_refusal_undoes_everything_and_a_prepaid_one_is_followed_by_the_balances()
    {
        var eggs = player.Balance(ItemIds.Egg);
        // The price would be 100000 gems. Buy has stored the order and queued both pushes by the
        // time the payment fails, so all of that has to be dropped.
        Assert.Equal("宝石数量不足", player.Refused("Shop", "buy", new { count = 1_000_000 }));
        Assert.Equal(["Shop_buy", "UserController_getUserMoney"], player.Frames.Select(frame => frame.Ext));
        // The extra frame tells the client its true balance after a refused purchase.
        Assert.Equal((float)player.Gems, player.Frames[1].As<UserMoney>().gem);

        // Long enough for the order to fall due, had it survived the refusal.
        server.RunFor(10);
        Assert.Equal(eggs, player.Balance(ItemIds.Egg));
    }

    [Fact]
    public void A_fault_in_a_handler_is_logged_undone_and_refused()
    {
        var gems = player.Gems;
        player.Refused("Shop", "crash");

        // Crash grants a gem before it throws, so an unchanged balance proves that the grant was
        // undone.
        Assert.Equal(gems, player.Gems);
        Assert.Contains("broken rule", Assert.Single(server.Faults), StringComparison.Ordinal);
        server.Faults.Clear();
    }

    /// <summary>
    /// The rows go from text that is no valid request, through wrong types and an unknown action,
    /// to missing data and impossible counts. The same connection must still serve a good purchase
    /// after each.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"cou""")]
    [InlineData("""{"c":"Index","a":"index"} x""")]
    [InlineData("""{"c":7,"a":null}""")]
    [InlineData("""{"c":"Shop","a":"steal","data":{}}""")]
    [InlineData("""{"c":"Shop","a":"buy"}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":null}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":[1]}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":0}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":-1}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":1.5}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":1e999}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":NaN}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":99999999999999999999999}}""")]
    [InlineData("""{"c":"Shop","a":"buy","data":{"count":"many"}}""")]
    public void A_damaged_request_is_refused_and_the_next_one_works(string text)
    {
        var answer = player.SendText(text)[0];

        Assert.Equal(1, answer.Code);
        Assert.NotNull(answer.Data);
        player.Ask("Shop", "buy", new { count = 1 });
    }

    /// <summary>
    /// A quoted whole number is accepted. 2.0 and 1e2 are refused although their values are whole,
    /// and 9223372036854775808 is one more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("7", "7")]
    [InlineData("-7", "-7")]
    [InlineData("\"7\"", "7")]
    [InlineData("1.5", null)]
    [InlineData("2.0", null)]
    [InlineData("1e2", null)]
    [InlineData("true", null)]
    [InlineData("\"1.5\"", null)]
    [InlineData("\"0x10\"", null)]
    [InlineData("[7]", null)]
    [InlineData("9223372036854775808", null)]
    [InlineData("{}", null)]
    public void Every_integer_field_takes_whole_numbers_and_only_those(string value, string? read)
    {
        // The three fields are an int, a long and a nullable long, so each way of reading an
        // integer follows the same rule.
        foreach (var field in (string[])["narrow", "wide", "optional"])
        {
            var answer = player.SendText($$$"""{"c":"Shop","a":"echo","data":{"{{{field}}}":{{{value}}}}}""")[0];
            // A refusal counts as null, which is what the rows give for input that must not be
            // read.
            Assert.Equal(read, answer.Code == 0 ? $"{answer.Data?[field]}" : null);
        }
    }

    [Fact]
    public void Timed_work_pushes_to_every_window_and_outlives_a_restart()
    {
        var secondWindow = server.Login("alice");
        player.Ask("Shop", "buy", new { count = 2 });
        // One second short of delivery, to show that the eggs are not early.
        server.RunFor(9);
        Assert.Empty(player.Pushes<Item_info>("delivered"));
        server.RunFor(1);
        Assert.All([player, secondWindow], window => Assert.Equal(2, window.Pushes<Item_info>("delivered").Single().item_num));

        var eggs = player.Balance(ItemIds.Egg);
        player.Ask("Shop", "buy", new { count = 5 });
        server.Restart(TimeSpan.FromHours(1));
        // The order fell due while the server was down. The login answer already includes its five
        // eggs, so the overdue work ran before it.
        Assert.Equal((float)eggs + 5, server.Login("alice").Entered.egg);
    }

    [Fact]
    public void A_player_has_left_only_when_their_last_window_has()
    {
        var departed = server.World.Areas.OfType<ShopArea>().Single().Departed;
        var secondWindow = server.Login("alice");
        // Entering again as the same player in the same window must not count as leaving.
        secondWindow.Enter(server.TokenFor("alice"));
        player.Dispose();
        Assert.Empty(departed);

        // The window moves to bob, which takes alice's last one away, so she is reported now and
        // only once.
        secondWindow.Enter(server.TokenFor("bob"));
        Assert.Equal([player.Id], departed);
    }

    [Fact]
    public void A_reward_key_is_good_once_for_its_own_player_and_for_an_hour()
    {
        var key = player.WatchAd();
        // Bob's attempt with alice's key and her own with a count of 0 are both refused, and
        // neither may use the key up.
        server.Login("bob").Refused("Shop", "free", new { count = 1, key });
        player.Refused("Shop", "free", new { count = 0, key });
        player.Ask("Shop", "free", new { count = 1, key });
        player.Refused("Shop", "free", new { count = 1, key });

        key = player.WatchAd();
        // Exactly one hour is already too late.
        server.Advance(TimeSpan.FromHours(1));
        player.Refused("Shop", "free", new { count = 1, key });
    }
}
