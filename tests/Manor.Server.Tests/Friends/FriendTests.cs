/*
 * Exercises the invitation scheme: who is tied to whom, what a friend's deeds pay to the inviter
 * and to the inviter's own inviter, and how many valid friends a rank takes. xUnit builds a new
 * instance for every test case, so the server starts fresh each time and Dispose shuts it down.
 * The commission tests build a chain of ann, bob and cid with Invite, let cid act, and compare
 * what the two above him hold. Starting state is written straight into the world with Arrange,
 * while results are read from replies and stored players.
 */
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
        // An account that opened no link has inviter 0, so the invitations used by bob and cid
        // must not carry over to the next login.
        Assert.Equal(0, server.Login("dan").Stored.InviterId);

        friend.Give(ItemIds.Gem, 666);
        friend.Ask("UserController", "buyVip");
        server.Arrange(world => world.Raise(new Deed(DeedKind.UnlockedScene, friend.Id, ItemId: "1102")));

        // A new account holds 100 gems. Of the 666 spent on VIP the inviter gets 10% (100 + 66.6)
        // and the elder 5% (100 + 33.3). The scene adds 1 cash for the inviter alone.
        Assert.Equal((166.6m, 1, 133.3m, 0), (inviter.Gems, inviter.Balance(ItemIds.Cash), elder.Gems, elder.Balance(ItemIds.Cash)));
        var row = elder.Ask<ListFriendData>("UserController", "friendsList", new { lower_type = 2, page = 1 }).list!.data.Single();
        Assert.Equal((friend.Uuid, "1", "33.3", 1, 2),
            (row.uuid, row.is_vip, row.daily_higher_gem_income, row.scene!.S1100, row.scene.S1101));
        Assert.Equal("66.6", inviter.Ask<ckhysyData>("UserController", "friendIncomeList").friend_total_gem);

        // Moving to the next day empties the figure for today while the total stays at 66.6. The
        // friend is counted as invited but not as valid.
        server.Advance(TimeSpan.FromDays(1));
        var summary = inviter.Ask<HYSYdata>("UserController", "friendIndex");
        Assert.Equal(("1", "0", 0, 66.6f),
            (summary.lower_count, summary.valid_lower_count, summary.direct_today_gem, summary.direct_total_gem));
    }

    /// <summary>
    /// The numbers are the inviter's rank, the expected type of the income line, then the inviter's
    /// gems, his cash and the elder's gems. Refining 3 gems pays 5% (0.15) at rank 0 and 10% (0.3)
    /// at rank 5; the elder's 0.075 is the same in both rows, because only the inviter's rank is
    /// changed.
    /// </summary>
    [Theory]
    [InlineData("opens a scene", 0, 1, 0, 1, 0)]
    [InlineData("refines", 0, 2, 0.15, 0, 0.075)]
    [InlineData("buys vip", 0, 3, 66.6, 0, 33.3)]
    [InlineData("watches an ad", 0, 4, 0, 0.01, 0)]
    [InlineData("buys a plan", 0, 5, 2, 0, 1)]
    [InlineData("buys a plan", 3, 5, 2.4, 0, 1)]
    [InlineData("refines", 5, 2, 0.3, 0, 0.075)]
    public void Each_kind_of_deed_pays_both_inviters_their_commission_once(
        string deed, int inviterRank, int kind, double gems, double cash, double elderGems)
    {
        var elder = server.Login("ann");
        var inviter = Invite(elder, "bob");
        var friend = Invite(inviter, "cid");
        server.Arrange(world => world.Players.Update(inviter.Id, stored => stored with { ManorRank = inviterRank }));
        // Taken after the rank is set and before the deed, so the differences below hold nothing
        // but commission.
        var before = Purses(inviter, elder);

        Act(friend, deed);

        var after = Purses(inviter, elder);
        Assert.Equal(((decimal)gems, (decimal)cash, (decimal)elderGems, 0m),
            (after.Gems - before.Gems, after.Cash - before.Cash, after.ElderGems - before.ElderGems, after.ElderCash - before.ElderCash));
        // Single is what proves "once": a second payment would add a second line. Since gems or
        // cash is 0 in each row, their sum is the amount paid in whichever currency applies.
        var line = Assert.Single(inviter.Ask<ckhysyData>("UserController", "friendIncomeList").income_list!.data!);
        Assert.Equal((kind, gems + cash, friend.Stored.Nickname), (line.type, double.Parse(line.money, System.Globalization.CultureInfo.InvariantCulture), line.nickname));
    }

    /// <summary>
    /// Pairs of rows sit on both sides of a threshold: 200 valid friends from rank 0, 500 from rank
    /// 3, 1000 from rank 4.
    /// </summary>
    [Theory]
    [InlineData(0, 199, "还需1位有效好友才能晋升")]
    [InlineData(0, 200, null)]
    [InlineData(3, 499, "还需1位有效好友才能晋升")]
    [InlineData(3, 500, null)]
    [InlineData(4, 999, "还需1位有效好友才能晋升")]
    [InlineData(4, 1000, null)]
    public void A_rank_is_reached_with_its_number_of_valid_friends_and_not_one_fewer(int rank, int valid, string? refusal)
    {
        var player = server.Login("climber");
        server.Arrange(world =>
        {
            world.Players.Update(player.Id, stored => stored with { ManorRank = rank });

            // Friends who have not passed the real-name check do not count.
            for (var friend = 0; friend < valid + 3; friend++)
            {
                // The first `valid` friends are verified and three more are not. With 199 valid
                // there are 202 in all, so counting the unverified ones would wrongly pass the
                // threshold of 200.
                world.Players.Update(world.Players.Create().Id, stored => stored with { InviterId = player.Id, IsVerified = friend < valid });
            }
        });
        var next = ManorRank.Above(rank)!.Level;

        if (refusal is null)
        {
            Assert.Equal(next, player.Ask<zyLvdata>("UserController", "ManorUpgrade").agent_level);
        }
        else
        {
            Assert.Equal(refusal, player.Refused("UserController", "ManorUpgrade"));
        }

        Assert.Equal(refusal is null ? next : rank, player.Stored.ManorRank);
    }

    /// <summary>
    /// The first upgrade reaches level 3, whose next step takes 500 valid friends. Being 294 short
    /// means that this account comes with 206.
    /// </summary>
    [Fact]
    public void A_rank_takes_enough_valid_friends()
    {
        var landowner = server.Login("landowner");

        Assert.Equal(3, landowner.Ask<zyLvdata>("UserController", "ManorUpgrade").agent_level);
        Assert.Equal("还需294位有效好友才能晋升", landowner.Refused("UserController", "ManorUpgrade"));
    }

    /// <summary>
    /// The president still has VIP time, so 30 days must be added to the old end and not to the
    /// present moment. A newcomer's 100 gems do not cover the price of 666.
    /// </summary>
    [Fact]
    public void Vip_time_is_added_to_what_is_left_and_must_be_paid()
    {
        var president = server.Login("president");
        var (until, gems) = (president.Stored.VipUntil, president.Gems);

        president.Ask("UserController", "buyVip");

        Assert.Equal((until + 30 * Calendar.SecondsInDay, gems - 666), (president.Stored.VipUntil, president.Gems));
        Assert.Equal("宝石数量不足", server.Login("newcomer").Refused("UserController", "buyVip"));
    }

    private static (decimal Gems, decimal Cash, decimal ElderGems, decimal ElderCash) Purses(TestPlayer inviter, TestPlayer elder) =>
        (inviter.Gems, inviter.Balance(ItemIds.Cash), elder.Gems, elder.Balance(ItemIds.Cash));

    /// <summary>Does the deed through the requests that a player would send.</summary>
    private void Act(TestPlayer friend, string deed)
    {
        // A string without a case does nothing, so a misspelled deed shows up as a missing income
        // line.
        switch (deed)
        {
            case "opens a scene":
                friend.Give("1102", 1);
                friend.Ask("Game", "useItem", new { item_id = "1102", item_num = 1 });
                break;
            case "refines":
                // Exactly what refining 3 gems takes without VIP: 10,000 gold for each gem and one
                // ticket.
                friend.Give(ItemIds.Gold, 30_000);
                friend.Give(ItemIds.RefineTicket, 1);
                friend.Ask("Game", "extGem", new { refine_num = 3 });
                break;
            case "buys vip":
                friend.Give(ItemIds.Gem, 666);
                friend.Ask("UserController", "buyVip");
                break;
            case "watches an ad":
                friend.Ask("BuildingController", "advFeed", new { animal_type = 2, key = friend.WatchAd() });
                break;
            case "buys a plan":
                friend.Ask("BuildingController", "buyComb", new { comb_type = 1 });
                break;
        }
    }

    /// <summary>
    /// The web request names only the inviter, so the tie to the account has to come from the login
    /// that follows. Keep this order, and use an account that has not logged in before.
    /// </summary>
    private TestPlayer Invite(TestPlayer inviter, string account)
    {
        server.Web("GET", "/invite?code=" + inviter.Uuid);
        return server.Login(account);
    }
}
