/*
 * Checks how red-packet cash is exchanged for gems or withdrawn, for a player who starts each test
 * with 120 of it. Requests go through the player, and the payout is seen only as a letter, which
 * the withdrawal test collects from the server's post while it moves the clock.
 */
using Manor.Protocol;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Cash;

public sealed class CashTests : IDisposable
{
    private const string User = "UserController";

    private readonly TestServer server = new();
    private readonly TestPlayer player;

    public CashTests()
    {
        player = server.Login("saver");
        player.Give(ItemIds.Cash, 120);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The balance covers the first, second and fourth amounts, which are refused because they are
    /// not on offer. 200 and 500 pass that check and fail on the balance of 120, so the two
    /// messages tell the checks apart.
    /// </summary>
    [Theory]
    [InlineData("exchangeGem", -20, "请选择正确的金额")]
    [InlineData("exchangeGem", 20.5, "请选择正确的金额")]
    [InlineData("exchangeGem", 200, "红包数量不足")]
    [InlineData("withdraw", 100, "请选择正确的金额")]
    [InlineData("withdraw", 500, "红包数量不足")]
    public void Only_an_offered_amount_that_the_balance_covers_is_accepted(string action, double money, string refusal)
    {
        Assert.Equal(refusal, player.Refused(User, action, new { money }));
        Assert.Equal(120, player.Balance(ItemIds.Cash));
    }

    [Fact]
    public void One_withdrawal_a_day_arrives_less_its_fee_on_the_next_working_day()
    {
        List<Letter> letters = [];
        server.World.Post.Sent += letters.Add;
        // The query runs anew on each call, so it sees letters that were added since the last one.
        IEnumerable<string> Payouts() => letters.Where(letter => letter.Title == "提现到账").Select(letter => letter.Body);

        server.Advance(TimeSpan.FromDays(2));
        // A refused withdrawal must not use up the day's only one, or the next request would fail.
        player.Refused(User, "withdraw", new { money = 500 });
        player.Ask(User, "withdraw", new { money = 50 });
        Assert.Equal("每日只可提现1次，请明天再来", player.Refused(User, "withdraw", new { money = 20 }));
        // The full 50 leaves the balance. The fee of 2.5 comes out of what arrives, hence the 47.5
        // in the letter.
        Assert.Equal(70, player.Balance(ItemIds.Cash));

        // That was a Friday.
        server.Advance(TimeSpan.FromDays(2));
        // Now it is Sunday: a payout on the next calendar day would already have arrived. One more
        // day brings Monday and the letter.
        Assert.Empty(Payouts());
        server.Advance(TimeSpan.FromDays(1));
        Assert.Contains("47.5元", Assert.Single(Payouts()));
        player.Ask(User, "withdraw", new { money = 20 });
    }
}
