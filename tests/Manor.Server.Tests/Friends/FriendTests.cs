using Manor.Protocol;
using Manor.Protocol.Friends;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Friends;

public sealed class FriendTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_invited_friend_pays_two_generations_of_inviters()
    {
        var elder = server.Login("ann");
        var inviter = Invite(elder, "bob");
        var friend = Invite(inviter, "cid");
        Assert.Equal(0, server.Login("dan").Stored.InviterId);

        friend.Give(ItemIds.Gem, 666);
        friend.Ask("UserController", "buyVip");
        server.Arrange(world => world.Raise(new Deed(DeedKind.UnlockedScene, friend.Id, ItemId: "1102")));

        Assert.Equal((166.6m, 1, 133.3m, 0), (inviter.Gems, inviter.Balance(ItemIds.Cash), elder.Gems, elder.Balance(ItemIds.Cash)));
        var row = elder.Ask<ListFriendData>("UserController", "friendsList", new { lower_type = 2, page = 1 }).list!.data.Single();
        Assert.Equal((friend.Uuid, "1", "33.3", 1, 2),
            (row.uuid, row.is_vip, row.daily_higher_gem_income, row.scene!.S1100, row.scene.S1101));
        Assert.Equal("66.6", inviter.Ask<ckhysyData>("UserController", "friendIncomeList").friend_total_gem);

        server.Advance(TimeSpan.FromDays(1));
        var summary = inviter.Ask<HYSYdata>("UserController", "friendIndex");
        Assert.Equal(("1", "0", 0, 66.6f),
            (summary.lower_count, summary.valid_lower_count, summary.direct_today_gem, summary.direct_total_gem));
    }

    [Fact]
    public void A_rank_takes_enough_valid_friends()
    {
        var landowner = server.Login("landowner");

        Assert.Equal(3, landowner.Ask<zyLvdata>("UserController", "ManorUpgrade").agent_level);
        Assert.Equal("还需294位有效好友才能晋升", landowner.Refused("UserController", "ManorUpgrade"));
    }

    [Fact]
    public void Vip_time_is_added_to_what_is_left_and_must_be_paid()
    {
        var president = server.Login("president");
        var (until, gems) = (president.Stored.VipUntil, president.Gems);

        president.Ask("UserController", "buyVip");

        Assert.Equal((until + 30 * Calendar.SecondsInDay, gems - 666), (president.Stored.VipUntil, president.Gems));
        Assert.Equal("宝石数量不足", server.Login("newcomer").Refused("UserController", "buyVip"));
    }

    private TestPlayer Invite(TestPlayer inviter, string account)
    {
        server.Web("GET", "/invite?code=" + inviter.Uuid);
        return server.Login(account);
    }
}
