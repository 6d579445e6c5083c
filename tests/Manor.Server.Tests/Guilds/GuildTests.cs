/*
 * Tests guilds from founding to leaving: names and notices, applications, invitations, roles,
 * capacity, and the officers' shares of gift fees. Guild 1 is led by the president account, so a
 * player decides on its applications, while guild 2 is a neighbour that accepts by itself after a
 * delay. Seat puts a player in a guild without any request, Waiting reads the applications to
 * guild 1, and Members lists a guild as id and role. Invitation ids reach the tests only through
 * letters, so a test must subscribe to Post.Sent before it invites anyone. Server time moves only
 * when a test calls RunFor or Advance.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Guilds;
using Manor.Server.Guilds;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Guilds;

public sealed class GuildTests : IDisposable
{
    /// <summary>
    /// Ids are strings here because requests carry them so; stored players hold the same ids as
    /// numbers.
    /// </summary>
    private const string Home = "1";
    private const string Elsewhere = "2";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each row breaks one condition: a name taken or blank, an unknown badge, a missing notice,
    /// too few gems, or a guild already joined.
    /// </summary>
    [Theory]
    [InlineData("landowner", "丰收之家", 1, "公告", "公会名字已被使用")]
    [InlineData("landowner", " ", 1, "公告", "公会名字不能为空")]
    [InlineData("landowner", "新公会", 9, "公告", "请选择公会徽章")]
    [InlineData("landowner", "新公会", 1, null, "公告内容不能为空")]
    [InlineData("newcomer", "新公会", 1, "公告", "宝石数量不足")]
    [InlineData("president", "新公会", 1, "公告", "你已经有公会了")]
    public void A_refused_founding_costs_nothing(string account, string name, int badge, string? notice, string refusal)
    {
        var player = server.Login(account);
        var gems = player.Gems;

        Assert.Equal(refusal, player.Refused("Guild", "createGuild", new { name, badge, notice }));
        // The latest pushed balance is what the player sees, so it is checked in place of the
        // stored one. The list must still have its six guilds; a founding that went through would
        // make seven.
        Assert.Equal((float)gems, player.Pushes<UserMoney>("UserController_getUserMoney")[^1].gem);
        Assert.Equal(6, player.Ask<guilds_listData>("Guild", "guildList").guilds_list.Count);
    }

    /// <summary>
    /// The two names are exactly eight and nine characters long, one on each side of the limit.
    /// </summary>
    [Theory]
    [InlineData("八个字的公会名字", null)]
    [InlineData("九个字的公会名字啊", "公会名字不能超过8个字")]
    public void A_guild_name_takes_eight_characters_and_not_nine(string name, string? refusal)
    {
        var founder = server.Login("landowner");
        var request = new { name, badge = 1, notice = "公告" };

        if (refusal is null)
        {
            founder.Ask("Guild", "createGuild", request);
        }
        else
        {
            Assert.Equal(refusal, founder.Refused("Guild", "createGuild", request));
        }

        var names = founder.Ask<guilds_listData>("Guild", "guildList").guilds_list.Select(guild => guild.name);
        Assert.Equal(refusal is null, names.Contains(name));
    }

    [Fact]
    public void A_neighbour_accepts_after_a_while_even_across_a_restart_and_the_other_applications_lapse()
    {
        var player = server.Login("newcomer");
        // One player may apply to several guilds, but only once to each. Guild 2 comes before 3
        // here, and it is the one that takes him.
        foreach (var guild_id in (string[])[Home, Elsewhere, "3"])
        {
            player.Ask("Guild", "joinGuild", new { guild_id });
        }

        Assert.Equal("已提交过申请，请等待审核", player.Refused("Guild", "joinGuild", new { guild_id = Home }));
        // Five seconds are too few for an acceptance. The ten after the restart complete the
        // delay, so the pending application has to outlive the server that took it.
        server.RunFor(5);
        Assert.Equal(0, player.Stored.GuildId);

        server.Restart();
        // A new login is needed because the earlier player object belongs to the connection before
        // the restart.
        player = server.Login("newcomer");
        server.RunFor(10);
        Assert.Equal((2, GuildRole.Member), (player.Stored.GuildId, player.Stored.GuildRole));
        Assert.Equal(2, player.Pushes<RedPiontData>("p_redpoint")[^1].guild_id);
        // The application to guild 1 was still undecided, so joining guild 2 has to withdraw it.
        Assert.DoesNotContain(Waiting(), application => application.uuid == player.Uuid);
    }

    /// <summary>
    /// The values are JSON literals, so the last one is a string with its quotes. Rounding 1.5 or
    /// reading true as 1 would name a real guild.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("true")]
    [InlineData("\"1.0\"")]
    public void A_guild_named_by_anything_but_a_whole_number_is_refused_and_nobody_applies(string guild_id)
    {
        var player = server.Login("newcomer");

        // Raw text is sent so that the literal arrives unchanged. With three dollar signs only
        // triple braces interpolate and the JSON's own braces stay as they are, giving for example
        // {"guild_id":1.5} as the data.
        Assert.Equal(1, player.SendText($$$"""{"c":"Guild","a":"joinGuild","data":{"guild_id":{{{guild_id}}}}}""")[0].Code);

        // Looks for an application to any guild, since a misread id could have landed in another
        // one.
        Assert.False(server.World.Db.Any($"SELECT 1 FROM guild_applications WHERE player_id = {player.Id}"));
    }

    /// <summary>
    /// The columns are the actor's guild, his role and the actions that succeed on guild 1. The
    /// president may not quit, an ordinary member may do nothing else, and the president of guild 2
    /// has no rights here.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "setNotice incomeLogs inviteVice applyList applyPass kickPeople")]
    [InlineData(1, 2, "applyList applyPass kickPeople quitGuild")]
    [InlineData(1, 3, "applyList applyPass kickPeople quitGuild")]
    [InlineData(1, 4, "quitGuild")]
    [InlineData(2, 1, "")]
    [InlineData(0, 0, "")]
    public void Each_role_has_its_rights_and_only_in_its_own_guild(int guild, int role, string allowed)
    {
        var member = Seat("member", 1, GuildRole.Member);
        // One body carries the fields of all seven actions, so the same object can be sent to
        // each.
        var request = new { guild_id = Home, notice = "新公告", type = 1, uuid = member.Uuid, role = 2, id = Waiting()[0].id, is_agree = 1 };
        var player = Seat("actor", guild, (GuildRole)role);

        // The order matters: the member is invited before he is removed, and quitting comes last
        // because it would end the actor's rights. The query is lazy and sends its requests when
        // Join reads it, so reading it a second time would send them again.
        var granted = "setNotice incomeLogs inviteVice applyList applyPass kickPeople quitGuild".Split(' ')
            .Where(action => player.Send("Guild", action, request).Code == 0);

        Assert.Equal(allowed, string.Join(' ', granted));
    }

    [Fact]
    public void An_officer_removes_only_lower_roles_of_the_guild_and_the_removed_player_is_told()
    {
        var (elder, member) = (Seat("elder", 1, GuildRole.Elder), Seat("member", 1, GuildRole.Member));
        // An elder may remove neither himself, nor another elder, nor a member of another guild,
        // even when he names his own guild in the request.
        foreach (var other in (TestPlayer[])[elder, Seat("peer", 1, GuildRole.Elder), Seat("stranger", 2, GuildRole.Member)])
        {
            elder.Refused("Guild", "kickPeople", new { uuid = other.Uuid, guild_id = Home });
        }

        elder.Ask("Guild", "kickPeople", new { uuid = member.Uuid, guild_id = Home });
        Assert.Equal((0, GuildRole.None), (member.Stored.GuildId, member.Stored.GuildRole));
        Assert.Single(member.Pushes<object>("Guild_quitGuild"));
    }

    [Fact]
    public void An_invitation_is_answered_once_by_its_guest_while_there_is_a_seat()
    {
        List<Letter> letters = [];
        // Collects letters as they are sent. Accepting picks the last one addressed to a guest, so
        // it must be called after the invitation has gone out.
        server.World.Post.Sent += letters.Add;
        var (president, first, second) = (server.Login("president"), server.Login("first"), server.Login("second"));
        president.Ask("Guild", "inviteVice", new { uuid = first.Uuid, role = 2 });
        president.Ask("Guild", "inviteVice", new { uuid = second.Uuid, role = 2 });
        object Accepting(TestPlayer guest) => new { id = $"{letters.Last(letter => letter.To == guest.Id).InvitationId}", is_agree = 1 };

        // Trying another guest's invitation must fail without using it up, as the next request
        // shows by accepting it.
        Assert.Equal("该邀请已失效", second.Refused("Guild", "inviteVicePass", Accepting(first)));
        first.Ask("Guild", "inviteVicePass", Accepting(first));

        Assert.Equal(GuildRole.VicePresident, first.Stored.GuildRole);
        Assert.Equal(Home, Assert.Single(first.Pushes<inviteVicePassData>("inviteVicePass")).guid_id);
        Assert.Equal("该邀请已失效", first.Refused("Guild", "inviteVicePass", Accepting(first)));
        // Both invitations went out while a seat was free, and the first guest has taken it. The
        // seat therefore has to be checked again on acceptance.
        Assert.Equal("副会长名额已满", second.Refused("Guild", "inviteVicePass", Accepting(second)));
    }

    /// <summary>
    /// Sixty characters are accepted and sixty-one refused. The notice is read back through another
    /// account, which must still see the first text.
    /// </summary>
    [Fact]
    public void The_president_rewrites_the_notice_within_its_sixty_characters()
    {
        var president = server.Login("president");
        string Notice() => server.Login("reader").Ask<ghxqData>("Guild", "guildDetail", new { guild_id = Home }).guild_info.notice;

        president.Ask("Guild", "setNotice", new { guild_id = Home, notice = new string('告', 60) });
        Assert.Equal("公告内容不能超过60个字", president.Refused("Guild", "setNotice", new { guild_id = Home, notice = new string('新', 61) }));

        Assert.Equal(new string('告', 60), Notice());
    }

    [Fact]
    public void A_member_who_quits_is_off_the_list_but_a_president_stays()
    {
        var (president, member) = (server.Login("president"), Seat("member", 1, GuildRole.Member));
        // Entries have the form "uuid:role", where 4 is an ordinary member and 1 the president.
        Assert.Contains($"{member.Uuid}:4", Members(Home));

        member.Ask("Guild", "quitGuild", new { guild_id = Home });
        Assert.Equal("会长不能退出公会", president.Refused("Guild", "quitGuild", new { guild_id = Home }));

        Assert.DoesNotContain(Members(Home), entry => entry.StartsWith($"{member.Uuid}:", StringComparison.Ordinal));
        Assert.Equal((0, GuildRole.None), (member.Stored.GuildId, member.Stored.GuildRole));
        Assert.Equal((1, GuildRole.President), (president.Stored.GuildId, president.Stored.GuildRole));
        Assert.Equal($"{president.Uuid}:1", Members(Home)[0]);
    }

    [Fact]
    public void A_member_of_one_guild_joins_no_other_by_any_way_in()
    {
        var (president, member, guest) = (server.Login("president"), Seat("member", 2, GuildRole.Member), server.Login("guest"));
        // Taken after the member is seated in guild 2, so the later comparison shows only what the
        // requests changed.
        var (home, elsewhere) = (Members(Home), Members(Elsewhere));
        List<Letter> letters = [];
        server.World.Post.Sent += letters.Add;

        // Asking a neighbours' guild, which would accept in a few seconds.
        Assert.Equal("你已经有公会了", member.Refused("Guild", "joinGuild", new { guild_id = "3" }));

        // Being asked to be another guild's vice president, before joining one and after.
        Assert.Equal("已加入其他公会，无法担任副会长", president.Refused("Guild", "inviteVice", new { uuid = member.Uuid, role = 2 }));
        // The guest is invited while he has no guild and joins guild 2 before answering. This
        // reaches the check made on acceptance, whereas the refusal above comes from the one made
        // on inviting.
        president.Ask("Guild", "inviteVice", new { uuid = guest.Uuid, role = 2 });
        guest.Ask("Guild", "joinGuild", new { guild_id = Elsewhere });
        // Two seconds beyond the delay, so that the acceptance has been carried out by then.
        server.RunFor(GuildRules.NeighbourDelaySeconds + 2);
        // Letters that carry no invitation have InvitationId 0 and are skipped, so other post to
        // the guest does not upset Single.
        var invitation = new { id = $"{letters.Single(letter => letter.To == guest.Id && letter.InvitationId != 0).InvitationId}", is_agree = 1 };
        Assert.Equal("已加入其他公会，无法担任副会长", guest.Refused("Guild", "inviteVicePass", invitation));

        Assert.Equal(home, Members(Home));
        // The guest is added at the end as an ordinary member, and nobody else in guild 2 changes.
        Assert.Equal([.. elsewhere, $"{guest.Uuid}:4"], Members(Elsewhere));
        Assert.Equal((2, GuildRole.Member), (member.Stored.GuildId, member.Stored.GuildRole));
        Assert.DoesNotContain(Members("3"), entry => entry.StartsWith($"{member.Uuid}:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Accepting an invitation replaces the guest's role, so a president who invited himself could
    /// end up as vice president of a guild without a president.
    /// </summary>
    [Fact]
    public void A_president_cannot_invite_himself_and_stays_president()
    {
        List<Letter> letters = [];
        server.World.Post.Sent += letters.Add;
        var president = server.Login("president");
        var members = Members(Home);

        Assert.Equal("不能邀请自己", president.Refused("Guild", "inviteVice", new { uuid = president.Uuid, role = 2 }));

        Assert.DoesNotContain(letters, letter => letter.InvitationId != 0);
        Assert.Equal(members, Members(Home));
        Assert.Equal(GuildRole.President, president.Stored.GuildRole);
    }

    [Fact]
    public void A_guild_takes_members_up_to_its_capacity_and_not_one_more()
    {
        var president = server.Login("president");
        server.Arrange(world =>
        {
            // Fills the guild up to one seat short, starting from the members it already has.
            // Writing to the world directly avoids an application for each of them.
            for (var count = world.Players.InGuild(1).Count; count < GuildRules.MostMembers - 1; count++)
            {
                world.Players.Update(world.Players.Create().Id, player => player with { GuildId = 1, GuildRole = GuildRole.Member });
            }
        });
        var (last, late, later) = (server.Login("last"), server.Login("late"), server.Login("later"));
        // Both apply while one seat is free, so both applications are taken. The second must fail
        // at approval, once the first has filled the guild.
        last.Ask("Guild", "joinGuild", new { guild_id = Home });
        late.Ask("Guild", "joinGuild", new { guild_id = Home });
        string Application(TestPlayer applicant) => Waiting().Single(application => application.uuid == applicant.Uuid).id;

        president.Ask("Guild", "applyPass", new { id = Application(last), is_agree = 1 });
        Assert.Equal(GuildRules.MostMembers, Members(Home).Count);

        Assert.Equal("公会人数已满", president.Refused("Guild", "applyPass", new { id = Application(late), is_agree = 1 }));
        // A full guild turns people away at the other two ways in as well: a new application and
        // an invitation.
        Assert.Equal("公会人数已满", later.Refused("Guild", "joinGuild", new { guild_id = Home }));
        Assert.Equal("公会人数已满", president.Refused("Guild", "inviteVice", new { uuid = later.Uuid, role = 2 }));
        Assert.Equal(GuildRules.MostMembers, Members(Home).Count);
        Assert.Equal((1, 0, 0), (last.Stored.GuildId, late.Stored.GuildId, later.Stored.GuildId));
    }

    /// <summary>
    /// Officers give without a fee. If their shares were paid on such gifts all the same, each pass
    /// would create gems and the total would grow.
    /// </summary>
    [Fact]
    public void Officers_who_pass_a_free_gift_to_and_fro_make_no_gems()
    {
        var (president, vice) = (server.Login("president"), Seat("vice", 1, GuildRole.VicePresident));
        vice.Give(ItemIds.Gem, 1000);
        var total = president.Gems + vice.Gems;

        for (var pass = 0; pass < 3; pass++)
        {
            president.Ask("UserController", "transGem", new { to_uuid = vice.Uuid, gem_num = 1000 });
            vice.Ask("UserController", "transGem", new { to_uuid = president.Uuid, gem_num = 1000 });
        }

        Assert.Equal(total, president.Gems + vice.Gems);
    }

    /// <summary>
    /// Null stands for a missing answer. Neither it nor a number other than 0 and 1 may be taken as
    /// a yes or a no.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_verdict_that_is_neither_yes_nor_no_is_refused_and_uses_nothing_up(int? is_agree)
    {
        List<Letter> letters = [];
        server.World.Post.Sent += letters.Add;
        var (president, guest) = (server.Login("president"), server.Login("guest"));
        president.Ask("Guild", "inviteVice", new { uuid = guest.Uuid, role = 2 });
        var invitation = $"{letters.Single(letter => letter.To == guest.Id && letter.InvitationId != 0).InvitationId}";
        var application = Waiting()[0].id;

        Assert.Equal("请选择同意或拒绝", guest.Refused("Guild", "inviteVicePass", new { id = invitation, is_agree }));
        Assert.Equal("请选择同意或拒绝", president.Refused("Guild", "applyPass", new { id = application, is_agree }));

        // The application is still on the list, and the invitation can still be declined, so the
        // refused answers used up neither.
        Assert.Contains(Waiting(), waiting => waiting.id == application);
        Assert.Equal("已拒绝邀请", guest.Ask<MessgeData>("Guild", "inviteVicePass", new { id = invitation, is_agree = 0 }).msg);
    }

    /// <summary>
    /// The first number is the recipient's place in the guild array, from 0 for the president to 3
    /// for an ordinary member. Shares are for a gift of 1000 and are paid from the top down until
    /// the fee runs out. With an elder receiving and a fee of 60, the president and the vice
    /// president take 10 each and the elder gets the remaining 40 of his 50.
    /// </summary>
    [Theory]
    [InlineData(0, 500, new[] { 70, 0, 0, 0 })]
    [InlineData(1, 500, new[] { 10, 60, 0, 0 })]
    [InlineData(2, 80, new[] { 10, 10, 50, 0 })]
    [InlineData(3, 80, new[] { 10, 10, 0, 0 })]
    [InlineData(0, 0, new[] { 0, 0, 0, 0 })]
    [InlineData(0, 65, new[] { 65, 0, 0, 0 })]
    [InlineData(2, 60, new[] { 10, 10, 40, 0 })]
    [InlineData(1, 15, new[] { 10, 5, 0, 0 })]
    public void Officers_earn_their_shares_out_of_the_fee(int recipient, int fee, int[] shares)
    {
        var founder = server.Login("founder");
        server.Arrange(world => world.Ledger.Grant(founder.Id, ItemIds.Gem, 2_000_000, "test"));
        founder.Ask("Guild", "createGuild", new { name = "新公会", badge = 1, notice = "公告" });
        var guild_id = founder.Stored.GuildId;
        // Index and role differ by one: guild[0] is the founder with role 1, and guild[3] has role
        // 4.
        TestPlayer[] guild = [founder, .. Enumerable.Range(2, 3).Select(role => Seat($"role{role}", guild_id, (GuildRole)role))];
        var before = guild.Select(player => player.Gems).ToList();

        // Raising the deed pays the shares but moves no gift, so the recipient's balance changes
        // only by his share. The fee is set by hand, which allows amounts that the normal rates
        // would not give for 1000 gems.
        server.Arrange(world => world.Raise(new Deed(DeedKind.Gifted, Cast.Newcomer, 1000, OtherId: guild[recipient].Id) { Fee = fee }));

        Assert.Equal(shares, guild.Select((player, index) => (int)(player.Gems - before[index])));
        // Type 1 covers the current day. After a day has passed it is empty and the same figures
        // appear under type 2.
        Assert.Equal((1000, shares[0]), Books(type: 1));
        // The gift shows once in the log read by the ordinary member, whichever of the four
        // received it.
        Assert.Equal("rec", Assert.Single(guild[3].Ask<page_BszsjlData>("Guild", "gemLogs", new { type = 1 }).data).type);
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 0), Books(type: 1));
        Assert.Equal((1000, shares[0]), Books(type: 2));

        (float, float) Books(int type)
        {
            var rows = founder.Ask<syjlData>("Guild", "incomeLogs", new { type, guild_id }).lower_list;
            // The row is that of the gift's recipient: what he received, beside what the president
            // earned from it.
            var row = rows.Single(row => row.uuid == guild[recipient].Uuid);
            return (row.trans_rec_sum, row.income_sum);
        }
    }

    /// <returns>Each member's id and role, the president first.</returns>
    private List<string> Members(string guild_id) => [
        .. server.Login("reader").Ask<ghxqData>("Guild", "guildDetail", new { guild_id }).guild_members.data
            .Select(member => $"{member.uuid}:{member.role}"),
    ];

    /// <summary>
    /// Logs in as the president because the list is open to officers only. A president object
    /// obtained earlier in the test remains usable.
    /// </summary>
    private List<ghshdata> Waiting() => server.Login("president").Ask<page_ghshdata>("Guild", "applyList", new { guild_id = Home }).data;

    /// <summary>
    /// Writes guild and role directly, without application, approval or a check for free seats.
    /// Guild 0 with role 0 leaves the player without a guild.
    /// </summary>
    private TestPlayer Seat(string account, long guildId, GuildRole role)
    {
        var player = server.Login(account);
        server.Arrange(world => world.Players.Update(player.Id, stored => stored with { GuildId = guildId, GuildRole = role }));
        return player;
    }
}
