/*
 * Exercises the account side of the server: starting goods, nickname and profile edits, the
 * one-time identity reward and the public notices. xUnit builds a new instance of the class for
 * each test case, so each one gets its own TestServer and no balance or profile carries over. A
 * test logs in by account name, sends requests through the returned player, then checks both the
 * answer and what the ledger or the stored profile holds. Refusals are compared by their exact
 * text, so rewording a message on the server breaks these tests.
 */
using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Mail;
using Manor.Protocol.Tables;

namespace Manor.Server.Tests.Account;

public sealed class AccountTests : IDisposable
{
    private const string User = "UserController";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("newcomer")]
    [InlineData("somebody new")]
    public void A_new_farm_starts_with_its_purse_its_seeds_and_a_welcome_letter(string account)
    {
        var player = server.Login(account);

        // Read before any letter is opened, so this is the starting stock alone. Sorting by item
        // id keeps the check independent of the order in which the ledger lists its lots.
        Assert.Equal(
            [(ItemIds.Gold, 5000), (ItemIds.Gem, 100), ("1201", 6), ("1202", 6), ("1203", 4)],
            server.World.Ledger.Holdings(player.Id).Select(lot => (lot.ItemId, lot.Amount)).OrderBy(lot => lot.ItemId));
        Assert.Equal(
            [(ItemIds.Gold, 1000f), (ItemIds.RefineTicket, 1f)],
            player.Ask<Page_EmailData>("Mail", "recvMail", new { id = "" }).award.Select(item => (item.item_id, item.item_num)).Order());
        // The purse's 5000 gold plus the letter's 1000 make 6000, which shows that the award was
        // credited and not merely listed in the answer.
        Assert.Equal((6000, 1), (player.Gold, player.Balance(ItemIds.RefineTicket)));
    }

    /// <summary>
    /// Outer spaces are trimmed before the name is stored. Each wheat sign takes two UTF-16 units,
    /// so that row passes only while the limit counts whole characters and not the length of the
    /// string.
    /// </summary>
    [Theory]
    [InlineData("  十四个字的名字也能放得下啦  ", null, "十四个字的名字也能放得下啦")]
    [InlineData("十五个字的名字就放不下了呀呀呀", "昵称不能超过14个字", null)]
    [InlineData("🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾", null, "🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾🌾")]
    [InlineData(" ", "昵称不能为空", null)]
    [InlineData("换\n行", "昵称含有无效字符", null)]
    public void A_nickname_is_one_to_fourteen_characters(string nickname, string? refusal, string? stored)
    {
        var player = server.Login("renamer");
        var before = player.Stored.Nickname;

        if (refusal is null)
        {
            player.Ask(User, "updateUserNickname", new { nickname });
        }
        else
        {
            Assert.Equal(refusal, player.Refused(User, "updateUserNickname", new { nickname }));
        }

        // A refused row has no stored value, so the fallback demands that the nickname from before
        // the request is still there.
        Assert.Equal(stored ?? before, player.Stored.Nickname);
        // A second account looks the player up, so the name that others see must agree with the
        // stored one after a refusal as well.
        Assert.Equal(stored ?? before, server.Login("other").Ask<Dictionary<string, string>>(User, "searchUser", new { uuid = player.Uuid })["nickname"]);
    }

    [Fact]
    public void A_profile_keeps_what_is_sent_empty_and_refuses_what_is_too_long()
    {
        var player = server.Login("profiled");
        player.Ask(User, "updateUserInfo", new { qq = "12345678901234", wechat_num = "farmer", sign = "第一行\n第二行" });
        player.Ask(User, "updateUserInfo", new { qq = "", wechat_num = "", sign = "" });
        // The second request sent empty strings, and the values of the first one must survive it.
        // The 14-digit number also marks the longest that is accepted; the next check adds one
        // digit and is refused.
        Assert.Equal(("12345678901234", "farmer"), (player.Stored.Qq, player.Stored.Wechat));

        Assert.Equal("QQ号不能超过14个字", player.Refused(User, "updateUserInfo", new { qq = "123456789012345" }));
        // The new wechat_num would be acceptable alone. It travels with a sign that is one
        // character too long, so the final check proves that a refused request stores none of its
        // fields.
        Assert.Equal("签名不能超过400个字", player.Refused(User, "updateUserInfo", new { wechat_num = "other", sign = new string('字', 401) }));
        Assert.Equal(("12345678901234", "farmer"), (player.Stored.Qq, player.Stored.Wechat));
    }

    [Fact]
    public void The_real_name_check_rewards_an_account_once_and_never_for_a_bad_number()
    {
        var player = server.Login("citizen");
        var holdings = server.World.Ledger.Holdings(player.Id);
        // Swaps only the last character of the valid sample, so a refusal can come from nothing
        // but that character.
        var wrongCheck = IdentityNumber.Sample[..^1] + "3";

        Assert.Equal("姓名或身份证号有误", player.Refused(User, "recRealName", new { name = "张三", card_id = wrongCheck }));
        Assert.Equal("姓名或身份证号有误", player.Refused(User, "recRealName", new { name = " ", card_id = IdentityNumber.Sample }));
        // Two refused attempts, one with a bad number and one with a blank name, must leave the
        // holdings exactly as they were in the snapshot.
        Assert.Equal(holdings, server.World.Ledger.Holdings(player.Id));
        Assert.False(player.Stored.IsVerified);

        var reward = player.Ask<List<Item_info>>(User, "recRealName", new { name = "张三", card_id = IdentityNumber.Sample });
        Assert.Equal("您已完成实名认证", player.Refused(User, "recRealName", new { name = "张三", card_id = IdentityNumber.Sample }));

        Assert.Equal([(ItemIds.Gold, 2000f), (ItemIds.Gem, 20f), (ItemIds.LotteryTicket, 1f)], reward.Select(item => (item.item_id, item.item_num)));
        // Starting goods plus one reward: 5000 + 2000 gold and 100 + 20 gems. The repeated request
        // just before was refused, and a second payment would show here as 9000 and 140.
        Assert.Equal((7000, 120, 1), (player.Gold, player.Gems, player.Balance(ItemIds.LotteryTicket)));
        Assert.True(player.Stored.IsVerified);
        Assert.Equal(1, server.Login("citizen").Entered.is_real_name);
    }

    [Fact]
    public void The_notices_are_dated_back_from_today()
    {
        server.Advance(TimeSpan.FromDays(10));
        var notices = WireJson.Read<Serdata>(Encoding.UTF8.GetString(server.Web("GET", "/api/index/notice").Body))!.result!;

        Assert.Equal("2026-03-14", notices.date);
        // Newest first, lying 0, 1, 3, 6 and 9 days before the server's current day. The clock was
        // moved on first, so fixed dates would fail.
        Assert.Equal(["2026-03-14", "2026-03-13", "2026-03-11", "2026-03-08", "2026-03-05"], notices.notice.Select(notice => notice.date));
        Assert.All(notices.notice, notice => Assert.False(string.IsNullOrWhiteSpace(notice.notice_title + notice.notice)));
    }
}
