/*
 * Tests the guild screens one at a time, each with a single player in a fresh world. Where a case
 * needs an answer that the server would not give by itself, the test pushes data onto the wire or
 * has the next request of a kind refused. Results are read from the toasts, the visible rows and
 * the requests that were sent. Toasts pile up during a test, so comparing the whole list also
 * proves that nothing else was reported.
 */
using Manor.Client.Screens.Social.Guilds.Applications;
using Manor.Client.Screens.Social.Guilds.Joining;
using Manor.Client.Screens.Social.Guilds.Logs;
using Manor.Client.Screens.Social.Guilds.Members;
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Protocol.Guilds;

namespace Manor.Client.Tests.Guilds;

public sealed class GuildScreenTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_lone_player_is_taken_in_by_a_neighbour_and_quits_again()
    {
        var game = world.Play("landowner").Tap("Tog5");
        game.Tap("btn_1", game.Shown<Celljrgh>()[1]);
        Assert.Equal(["申请已提交，请等待审核"], game.Toasts);

        // Acceptance takes a while, so the test waits for the main button to change. The second
        // attempt is then stopped in the client: the count of join requests stays at 1.
        game.Until(() => game.Texts().Contains("我的公会"), patience: 12).Frames(3).Tap("btn_1", game.Shown<Celljrgh>()[0]);
        Assert.Equal(("你已经有公会了!!无法加入", 1), (game.Toasts[^1], game.Wire.CountOf("Guild_joinGuild")));

        game.TapMainButton().Tap("btn退出公会").Tap("btn_tc2");
        Assert.Equal("0", game.Player.ghid);
        Assert.Contains("创建公会", game.Texts(game.Panel<Paneljrgh>()));
    }

    [Fact]
    public void A_refused_founding_gives_the_gems_back_and_keeps_the_form_open()
    {
        var game = world.Play("landowner");
        // Noted before founding, since the price must be back in full once the name is refused.
        var gems = game.Player.bsNum;

        game.Found("丰收之家");

        Assert.Equal(("公会名字已被使用", gems, "0"), (game.Toasts[^1], game.Player.bsNum, game.Player.ghid));
        Assert.True(game.Shows<Panelcjgh>());
    }

    [Theory]
    [InlineData("1", "btn修改公告 btn明细3 btn审核 btn管理")]
    [InlineData("2", "btn审核 btn管理")]
    [InlineData("3", "btn审核 btn管理")]
    [InlineData("4", "btn退出公会")]
    public void The_role_decides_which_buttons_show(string role, string buttons)
    {
        var game = world.Play("president").OpenMyGuild();

        // The pushed data overrides the president's real role, so one account serves all four
        // cases.
        game.Wire.Push("Guild_gemDetail", new WdghData { role = role, badge = 1 });

        var shown = game.Frames(3).Panel<Panelwdgh>().Node.GetInChildren<Button>().Select(button => button.Node.Name);
        // Takes away the buttons common to all roles. What remains is compared in the order of the
        // node tree, so the order within each case's list matters.
        Assert.Equal(buttons.Split(' '), shown.Except(["btn_ESC", "btn明细1", "btn明细2"]));
    }

    [Fact]
    public void A_new_notice_is_reported_only_once_the_server_has_taken_it()
    {
        var game = world.Play("president").OpenMyGuild().Type("notice", "周五开会");
        // Only one request is refused, so the second tap on the same button goes through with the
        // notice still typed in.
        game.Wire.RefuseNext("Guild_setNotice", "稍后再试");
        Assert.Equal(["稍后再试"], game.Tap("btn修改公告").Toasts);

        Assert.Equal(["稍后再试", "修改成功"], game.Tap("btn修改公告").Frames(3).Toasts);
        Assert.Contains("周五开会", game.Tap("btn_ESC").Frames(3).Texts(game.Panel<Paneljrgh>()));
    }

    [Fact]
    public void Verdicts_in_flight_together_each_reach_their_own_row_and_a_refused_one_stays()
    {
        var game = world.Play("president").OpenMyGuild().Tap("btn审核");
        var screen = game.Panel<PanelghSh>();
        // The applicants are remembered, not the rows, because rows change as verdicts come in. At
        // least four must be waiting.
        var waiting = game.Shown<CellghSh>().ConvertAll(row => row.Add);

        game.Wire.RefuseNext("Guild_applyPass", "公会人数已满");
        // No frame runs between the three calls, so their answers are outstanding together. The
        // refusal hits the first, which stays. The next two leave, and the untouched fourth moves
        // up behind the first.
        screen.SendVerdict(waiting[0], agreed: true);
        screen.SendVerdict(waiting[1], agreed: false);
        screen.SendVerdict(waiting[2], agreed: true);

        Assert.Equal(["公会人数已满", "已拒绝加入公会", "已同意加入公会"], game.Frames(3).Toasts);
        Assert.Equal([waiting[0], waiting[3]], game.Shown<CellghSh>().Select(row => row.Add));
    }

    [Fact]
    public void A_president_copies_a_contact_and_removes_a_member()
    {
        var game = world.Play("president").OpenMyGuild().Tap("btn管理");
        var screen = game.Panel<Panelghgl>();
        var row = game.Shown<Cellghgl>()[2];
        // Kept before the removal, after which the row may stand for somebody else.
        var member = row.Add;

        Assert.Equal(member.wechat_num, game.Tap("btn_copy_2", row).Device.Text);
        var texts = game.Tap("btn移除公会成员", row).Frames(3).Texts(screen);
        Assert.DoesNotContain(member.nickname, texts);
        Assert.Contains("成员:8", texts);
    }

    [Fact]
    public void An_invitation_goes_only_to_the_player_who_was_looked_up()
    {
        var game = world.Play("president").OpenMyGuild().Tap("btn管理").Tap("btn邀请").Type("uid", "100001").Tap("btn_yqss");
        Assert.Contains("新来的农夫", game.Texts());

        // Typing another UID must drop the player found before. Otherwise the invitation would go
        // to someone other than the number in the field.
        Assert.DoesNotContain("新来的农夫", game.Type("uid", "100027").Texts());
        Assert.Equal(["请检查重新输入玩家UID"], game.Tap("btn_yq1").Toasts);

        // The field still holds 100027, so looking it up again is enough for the single invitation
        // that is sent.
        game.Tap("btn邀请").Tap("btn_yqss").Tap("btn_yq1");
        Assert.Equal("100027", (string?)Assert.Single(game.Wire.Sent, sent => sent.Ext == "Guild_inviteVice").Data["uuid"]);
    }

    [Fact]
    public void The_member_list_pages_until_an_empty_page_and_starts_afresh_for_the_next_guild()
    {
        var game = world.Play("landowner").Tap("Tog5");
        game.Tap("btn_2", game.Shown<Celljrgh>()[0]).Panel<Panelghxq>();
        var list = game.Shown<SvPage_ghxq>()[0];

        game.Scroll(list, 20).Scroll(list, 20);
        // The first page brings all 9 members. The first scroll asks for page 2, which is empty,
        // and the second scroll must not ask for page 3.
        Assert.Equal([1, 2], game.Wire.Sent.Where(sent => sent.Ext == "Guild_guildDetail").Select(sent => (int)sent.Data["page"]!));
        Assert.Equal(9, list.AddDate.Count);

        game.Tap("btn_ESC").Tap("btn_2", game.Shown<Celljrgh>()[1]).Wait(1);
        // Members left over from the first guild would make this 13 instead of 4.
        Assert.Equal(4, game.Shown<Cellghxq>().Count);
    }

    [Fact]
    public void The_income_view_opens_on_today_whatever_was_chosen_last()
    {
        var game = world.Play("president").OpenMyGuild().Tap("btn明细3");
        var log = game.Panel<Panelsyck>();
        var today = game.Texts(log);

        Assert.Contains("累计转入18笔    _", game.Tap("Tog2", log).Texts(log));
        // Reopens the view by both routes after the other period was chosen, and compares with the
        // texts from the first opening.
        game.Tap("btn_ESC").Tap("btn明细1").Tap("btn_ESC", game.Panel<Panelsyck>()).Tap("btn明细3");
        Assert.Equal(today, game.Texts(log));
    }
}
