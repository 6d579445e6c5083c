/*
 * Checks gifts of gems between players: the fee on top, its rounding, the smallest gift, the
 * refusals, and the records left behind. Gifts go through the transGem request, and the outcome is
 * read from balances, from the fee on the raised deed and from the transLogs mailbox. Each test
 * case has its own server, so accounts begin with 100 gems and ids are predictable: the first
 * account to log in is 100001.
 */
using Manor.Protocol.Gifts;
using Manor.Protocol.Guilds;
using Manor.Protocol;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Gifts;

public sealed class GiftTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_mailbox_and_the_guild_show_the_president_one_history()
    {
        var president = server.Login("president");
        var records = president.Ask<PageMailJiluData>("UserController", "transLogs", new { page = 1, size = 50 }).data;
        var log = president.Ask<page_BszsjlData>("Guild", "gemLogs", new { type = 2 }).data;

        // Two empty lists would also compare equal, so the history must first be shown to hold
        // something.
        Assert.NotEmpty(records);
        Assert.Equal(
            records.Select(gift => (gift.type, gift.uuid, gift.gem_num, gift.created_at)),
            log.Select(gift => (gift.type, gift.uuid, gift.gem_num, gift.created_at)));
    }

    /// <summary>
    /// The cost is the gift of 50 plus the fee: half for an ordinary member (50 + 25), 8% with VIP
    /// (50 + 4), nothing for role 3. The giver bears the fee, so the recipient gets the full 50.
    /// </summary>
    [Theory]
    [InlineData(4, false, 75)]
    [InlineData(0, true, 54)]
    [InlineData(3, false, 50)]
    public void The_fee_follows_role_and_vip(int role, bool isVip, decimal cost)
    {
        var (giver, recipient) = (server.Login("ann"), server.Login("bob"));
        server.Arrange(world => world.Players.Update(giver.Id,
            p => p with { GuildRole = (GuildRole)role, VipUntil = isVip ? int.MaxValue : 0 }));

        giver.Ask("UserController", "transGem", new { to_uuid = recipient.Uuid, gem_num = 50 });

        Assert.Equal((100 - cost, 150), (giver.Gems, recipient.Gems));
        Assert.Equal(cost - 50, server.Deeds.Single(deed => deed.Kind == DeedKind.Gifted).Fee);
        var record = recipient.Ask<PageMailJiluData>("UserController", "transLogs").data.Single();
        Assert.Equal(("rec", giver.Uuid, 50), (record.type, record.uuid, record.gem_num));
    }

    /// <summary>
    /// The unit is 0.0001. Half of 1.0001 is 0.50005, which becomes 0.5001; 8% of it is 0.080008,
    /// which becomes 0.0801; 8% of 1.3333 is 0.106664, which becomes 0.1067.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0001f, 0.5001)]
    [InlineData(true, 1.0001f, 0.0801)]
    [InlineData(true, 1.3333f, 0.1067)]
    public void The_fee_rounds_up_to_the_ledger_unit(bool isVip, float gem_num, decimal fee)
    {
        var (giver, recipient) = (server.Login("ann"), server.Login("bob"));
        server.Arrange(world => world.Players.Update(giver.Id, p => p with { VipUntil = isVip ? int.MaxValue : 0 }));

        giver.Ask("UserController", "transGem", new { to_uuid = recipient.Uuid, gem_num });

        // Converting a float to decimal keeps about seven significant digits, so 1.0001f becomes
        // exactly 1.0001 here.
        Assert.Equal(100 - (decimal)gem_num - fee, giver.Gems);
        Assert.Equal(fee, server.Deeds.Single(deed => deed.Kind == DeedKind.Gifted).Fee);
    }

    // An officer pays no fee, so crumbs of a gem would each post a letter for next to nothing: nobody gives less than a gem.
    [Theory]
    [InlineData(0.5, 0.5, 3)]
    [InlineData(0.5, 0.5, 1)]
    [InlineData(0.0001, 0.0001, 2)]
    [InlineData(0.5, 0.5, 4)]
    [InlineData(5, 0.9999, 3)]
    public void Less_than_a_gem_is_never_given(decimal held, float gem_num, int role)
    {
        var (giver, recipient) = (server.Login("ann"), server.Login("bob"));
        server.Arrange(world =>
        {
            // Moves the surplus to the house so that exactly `held` remains: for 0.5, 99.5 gems
            // leave. In the row for role 4 the fee would make 0.5 gems too few, yet the expected
            // message is the one about the minimum, so that rule comes before the balance.
            world.Ledger.Move(giver.Id, Purse.House, ItemIds.Gem, 100 - held, "test");
            world.Players.Update(giver.Id, p => p with { GuildRole = (GuildRole)role });
        });

        Assert.Equal("每次至少转赠1颗宝石", giver.Refused("UserController", "transGem", new { to_uuid = recipient.Uuid, gem_num }));

        Assert.Equal((held, 100), (giver.Gems, recipient.Gems));
        Assert.Empty(recipient.Ask<PageMailJiluData>("UserController", "transLogs").data);
    }

    /// <summary>
    /// The newcomer is 100001, and 100002 exists without logging in. A gift of 80 fails because the
    /// fee of 40 brings it to 120, above the 100 held. Zero and negative amounts get a different
    /// message from a positive one below a whole gem.
    /// </summary>
    [Theory]
    [InlineData("100002", 0.0001f, "每次至少转赠1颗宝石")]
    [InlineData("100002", 0, "请输入正确的宝石数量")]
    [InlineData("100002", -5, "请输入正确的宝石数量")]
    [InlineData("100002", 80, "宝石数量不足")]
    [InlineData("100001", 5, "不能转赠给自己")]
    [InlineData("7", 5, "玩家不存在")]
    public void A_bad_gift_changes_nothing(string to_uuid, float gem_num, string refusal)
    {
        var giver = server.Login("newcomer");

        Assert.Equal(refusal, giver.Refused("UserController", "transGem", new { to_uuid, gem_num }));

        Assert.Equal(100, giver.Gems);
        Assert.Empty(giver.Ask<PageMailJiluData>("UserController", "transLogs").data);
    }

    /// <summary>
    /// Reading the reply as a dictionary keeps whatever fields are sent, so an extra one fails the
    /// test; a typed reply class could drop it unnoticed. The order of the keys is compared too.
    /// </summary>
    [Fact]
    public void A_search_tells_nothing_private() => Assert.Equal(
        ["uuid", "nickname", "avatar"],
        server.Login("ann").Ask<Dictionary<string, object>>("UserController", "searchUser", new { uuid = "100002" }).Keys);
}
