/*
 * Tests the mailbox and the gift dialog that opens from it: paging, claiming, deleting,
 * invitations, and what a gift costs. Most tests use the world's own server, while the paging
 * tests replace the answers to the mail requests with lists of their own to control exactly what
 * each page holds. Gift tests often run two games in one world, so that both balances can be
 * compared. Where the end of VIP matters, the test moves the world's clock or pushes an answer
 * carrying a server time.
 */
using System.Globalization;
using Manor.Client.Screens.Social.Gifts;
using Manor.Client.Screens.Social.Mail;
using Manor.Client.UI.Popups;
using Manor.Protocol.Mail;
using Manor.Protocol.Vip;

namespace Manor.Client.Tests.Mail;

public sealed class MailboxTests : IDisposable
{
    private const int PageSize = 20;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Mail_is_paged_claimed_and_listed_once()
    {
        var game = world.Play("landowner").Tap("btn_mail");
        // Noted before anything is scrolled or claimed, for comparison with the reopened mailbox
        // at the end.
        var (mailbox, gold, firstPage) = (game.Panel<PanelEmail>(), game.Player.goldNum, game.Shown<CellMail>().Count);
        Assert.Equal(1, game.Wire.CountOf("Mail_mailList"));

        game.Scroll(mailbox, 40).Scroll(mailbox, 40);
        Assert.True(game.Shown<CellMail>().Count > firstPage);
        // Two scrolls cause only one further request, so the list stops asking after the second
        // page.
        Assert.Equal(2, game.Wire.CountOf("Mail_mailList"));

        game.Tap("btn_yj2").Tap("btn_1", game.Panel<PanelItemTips>());
        Assert.Equal(gold + 8888, game.Player.goldNum);
        Assert.All(game.Shown<CellMail>(), row => Assert.Equal(Emailinfo.Claimed, row.Add.status));

        game.Tap("btn_ESC").Tap("btn_mail").Tap("btn_yj2");
        Assert.Equal((firstPage, "已全部领取!!"), (game.Shown<CellMail>().Count, game.Toasts[^1]));
    }

    [Fact]
    public void An_invitation_can_be_accepted_after_claiming_everything()
    {
        var game = world.Play("landowner").Tap("btn_mail").Tap("btn_yj2");
        // Claiming everything must leave the invitation open, since accepting it is a separate
        // step in the reader.
        game.Tap("btn_1", game.Panel<PanelItemTips>()).Tap("Tog2", game.Panel<PanelEmail>());

        game.Tap("btn_1", game.Shown<CellMail>().Single(row => row.Add.IsInvitation())).Tap("btn_1", game.Panel<PanelReadMail>());

        Assert.Equal("你已成为副会长", game.Toasts[^1]);
        // Opening the mailbox afresh shows that the new status outlasts the panel.
        game.Tap("btn_ESC").Tap("btn_ESC").Tap("btn_mail").Tap("Tog2", game.Panel<PanelEmail>());
        Assert.Equal(Emailinfo.Claimed, game.Shown<CellMail>().Single(row => row.Add.IsInvitation()).Add.status);
    }

    [Fact]
    public void Deleting_takes_off_the_list_only_what_the_server_deleted()
    {
        var game = world.Play("landowner").Tap("btn_mail");
        var parcel = game.Shown<CellMail>()[0].Add;
        var reader = game.Tap("Email_icon", game.Shown<CellMail>()[0]).Panel<PanelReadMail>();

        game.Tap("btn_2", reader);
        Assert.Equal("请先领取附件", game.Toasts[^1]);
        Assert.Contains(parcel, Listed(game));

        // Claiming brings the mailbox back on top, so the reader is opened again.
        game.Tap("btn_1", reader).Tap("btn_ESC", game.Panel<PanelItemTips>()).Tap("Email_icon", game.Shown<CellMail>()[0]);
        game.Tap("btn_2", reader);
        Assert.Equal("删除成功!!", game.Toasts[^1]);
        Assert.DoesNotContain(parcel, Listed(game));

        game.Tap("btn_ESC", reader).Tap("btn_yj1");
        var kept = Listed(game).ConvertAll(mail => mail.id);
        // Without this check, two empty lists would count as equal below.
        Assert.NotEmpty(kept);
        Assert.Equal(kept, Listed(game.Tap("btn_ESC").Tap("btn_mail")).ConvertAll(mail => mail.id));
    }

    [Fact]
    public void A_delete_turned_away_for_want_of_a_login_takes_the_mail_off_once_it_is_carried_out()
    {
        var game = world.Play("landowner").Tap("btn_mail");
        var row = game.Shown<CellMail>().First(row => row.Add.status == Emailinfo.Claimed);
        // The letter is held on to before the deletion, because the row may show other mail
        // afterwards.
        var (letter, reader) = (row.Add, game.Tap("Email_icon", row).Panel<PanelReadMail>());
        game.Wire.RefuseNext("Mail_delReadMail", Refusals.LoginExpired);

        game.Tap("btn_2", reader).Frames(5);

        // One request is the refused one, the other its repetition after a new login. The success
        // toast may come only after the second.
        Assert.Equal(2, game.Wire.CountOf("Mail_delReadMail"));
        Assert.Equal("删除成功!!", game.Toasts[^1]);
        Assert.DoesNotContain(letter, Listed(game));
    }

    [Fact]
    public void Each_tab_finds_its_own_mail_and_pages_only_near_its_end()
    {
        var game = world.Play("ann");
        List<Emailinfo> letters = [.. Enumerable.Range(0, 1000).Select(index => new Emailinfo
        {
            id = 1000 - index,
            from = index >= 150 && index % 10 == 0 ? Emailinfo.FromSystem : "100005",
            nickname = "邻居",
            created_at = "2026-06-17 10:00:00",
            status = Emailinfo.Read,
        })];
        game.Wire.Serve("Mail_mailList", request => new Page_EmailData
        {
            data = [.. letters.Skip(((int)request["page"]! - 1) * (int)request["size"]!).Take((int)request["size"]!)],
        });

        var mailbox = game.Tap("btn_mail").Wait(2).Panel<PanelEmail>();
        var pages = game.Wire.CountOf("Mail_mailList");
        // Loading has to go on past the pages without system mail, yet stop long before all 1000
        // letters are fetched.
        Assert.InRange(pages, 9, 15);
        Assert.All(Listed(game), mail => Assert.True(mail.IsFromSystem()));
        Assert.Equal(101, Listed(game.Tap("Tog2", mailbox).Wait(1)).Count);

        game.Tap("Tog1", mailbox).Scroll(mailbox, 40).Wait(1);
        // The count was taken before the visit to the other tab, so exactly one more request means
        // that switching tabs fetched nothing.
        Assert.Equal(pages + 1, game.Wire.CountOf("Mail_mailList"));
    }

    [Fact]
    public void Paging_after_a_deletion_skips_no_mail()
    {
        var game = world.Play("ann");
        // Ids 1 to 10 are read and 11 to 30 unread. Once the first page has brought 1 to 20,
        // deletion leaves 20 letters, and 21 to 30 slide onto page 1. Page 2 is then empty, so a
        // client that simply asked for the next page would miss those ten.
        List<Emailinfo> held = [.. Enumerable.Range(1, 30).Select(id => new Emailinfo
        {
            id = id,
            from = Emailinfo.FromSystem,
            created_at = "2026-06-17 10:00:00",
            status = id <= 10 ? Emailinfo.Read : Emailinfo.Unread,
        })];
        game.Wire.Serve("Mail_mailList", request => new Page_EmailData
        {
            data = [.. held.Skip(((int)request["page"]! - 1) * PageSize).Take(PageSize)],
        });
        game.Wire.Serve("Mail_delReadMail", _ =>
        {
            // The mail list is answered from this same list, so later pages are cut from what is
            // left.
            held.RemoveAll(mail => mail.status == Emailinfo.Read);
            return new { };
        });

        var mailbox = game.Tap("btn_mail").Wait(1).Panel<PanelEmail>();
        game.Tap("btn_yj1").Scroll(mailbox, 40).Scroll(mailbox, 40);

        Assert.Equal(held.ConvertAll(mail => mail.id), Listed(game).ConvertAll(mail => mail.id));
    }

    [Fact]
    public void A_gift_reaches_the_other_window_and_both_records()
    {
        var (giver, recipient) = (world.Play("landowner"), world.Play("ann"));
        var (had, held) = (giver.Player.bsNum, recipient.Player.bsNum);

        OpenGift(giver, recipient.Player.uuid);
        // Confirming before an amount is typed brings only this hint.
        Assert.Equal("请输入赠送宝石数量", giver.Tap("btn_1").Toasts[^1]);
        giver.Type("amount", "100").Tap("btn_1");

        // The giver pays the 100 and a fee of half as much, 150 in all, while the recipient's open
        // window gains 100.
        Assert.Equal(("转赠成功!!", had - 150, held + 100), (giver.Toasts[^1], giver.Player.bsNum, recipient.Player.bsNum));
        recipient.Tap("btn_mail").Tap("Tog4", recipient.Panel<PanelEmail>());
        Assert.Contains("UID:100002", recipient.Texts(recipient.Shown<CellMailJilu>().Single()));
    }

    /// <summary>
    /// The lower limit wins over the balance: with 0.5 gems, typing 5 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(3000, "5000", 3000)]
    [InlineData(3000, "0.5", 1)]
    [InlineData(3000, "2.5", 2.5)]
    [InlineData(0.5, "5", 1)]
    public void The_amount_stays_between_one_and_the_balance(float gems, string typed, float amount)
    {
        var game = world.Play("landowner");
        var dialog = OpenGift(game, "100005");
        // Set after the dialog opened, so the limit has to follow the current balance.
        game.Player.bsNum = gems;

        game.Type("amount", typed);
        // NaN compares false with every limit, so it could slip through a plain range check. It
        // must leave the typed amount as it was.
        dialog.ChangeTouRuNum(float.NaN);

        Assert.Equal((amount, amount * 1.5f), (dialog.ZsgemNum, dialog.zjgemNum));
    }

    [Fact]
    public void The_fee_follows_the_end_of_vip_while_the_dialog_is_open()
    {
        var (giver, recipient) = (world.Play("landowner"), world.Play("ann"));
        giver.Tap("btn_hy_vip").Tap("btn_1").Wait(2);
        var dialog = OpenGift(giver, recipient.Player.uuid);
        giver.Type("amount", "100");
        // With VIP the fee is 8 % in place of the half: 100 + 8.
        Assert.Contains("x108", giver.Texts(dialog));

        // The server's clock holds, not the device's: here an answer says that VIP has ended by now.
        var later = world.Clock.GetUtcNow().AddDays(VipTerms.Days).ToUnixTimeSeconds();
        giver.Wire.PushText($$$"""{"code":0,"message":"","time":"{{{later}}}","ext":"Index_index","data":{}}""");
        Assert.Contains("x150", giver.Frames(2).Texts(dialog));

        giver.Skip(TimeSpan.FromDays(VipTerms.Days));
        // Once the clock has really moved on, the fee and the total must both stand at the dearer
        // rate, which the gift is then charged.
        Assert.Equal(["x50", "x150"], giver.Texts(dialog).Where(text => text.StartsWith('x')));
        var had = giver.Player.bsNum;
        giver.Tap("btn_1").Wait(1);
        Assert.Equal(("转赠成功!!", had - 150), (giver.Toasts[^1], giver.Player.bsNum));
    }

    [Fact]
    public void A_gift_confirmed_just_after_vip_ended_costs_no_more_than_the_dialog_showed()
    {
        var (giver, recipient) = (world.Play("landowner"), world.Play("ann"));
        giver.Tap("btn_hy_vip").Tap("btn_1").Wait(2);
        var dialog = OpenGift(giver, recipient.Player.uuid);
        giver.Type("amount", "100");
        var end = DateTimeOffset.FromUnixTimeSeconds(long.Parse(giver.Player.vip_day, CultureInfo.InvariantCulture));

        // The last answer came 0.7 s into the second before VIP's end, and told the time in whole seconds.
        giver.Skip(end - TimeSpan.FromSeconds(0.7) - world.Clock.GetUtcNow());
        // The answer names a time 0.3 s behind the world's clock. After the skip the world stands
        // 0.3 s past the end of VIP, while a client counting on from that answer has only just
        // reached the end.
        var said = (end - TimeSpan.FromSeconds(1)).ToUnixTimeSeconds();
        giver.Wire.PushText($$$"""{"code":0,"message":"","time":"{{{said}}}","ext":"Index_index","data":{}}""");
        giver.Frames(1).Skip(end + TimeSpan.FromSeconds(0.3) - world.Clock.GetUtcNow());

        // The last figure starting with x is the total. The test does not fix which rate it shows,
        // only that exactly this sum is taken.
        var shown = float.Parse(giver.Texts(dialog).Last(text => text.StartsWith('x'))[1..], CultureInfo.InvariantCulture);
        var had = giver.Player.bsNum;
        giver.Tap("btn_1").Wait(1);
        Assert.Equal(("转赠成功!!", had - shown), (giver.Toasts[^1], giver.Player.bsNum));
    }

    [Fact]
    public void A_player_holding_less_than_a_gem_is_told_that_a_gift_takes_one()
    {
        var game = world.Play("newcomer");
        var dialog = OpenGift(game, "100005");
        game.Player.bsNum = 0.5f;

        game.Type("amount", "0.5").Tap("btn_1", dialog);

        Assert.Equal("每次至少转赠1颗宝石", game.Toasts[^1]);
        // The refusal comes from the client, before any request.
        Assert.Equal(0, game.Wire.CountOf("UserController_transGem"));
    }

    /// <summary>
    /// Amounts are cut to four decimals, as 2.00009 becomes 2, and fees are rounded up: half of
    /// 1.0001 is 0.50005, shown as 0.5001, for a total of 1.5002. The president pays no fee.
    /// </summary>
    [Theory]
    [InlineData("ann", "1.0001", "1.0001", "x0.5001", "x1.5002")]
    [InlineData("ann", "2.00009", "2", "x1", "x3")]
    [InlineData("ann", "0.3", "1", "x0.5", "x1.5")]
    [InlineData("president", "1.0001", "1.0001", "x0", "x1.0001")]
    public void The_figures_are_what_the_ledger_takes(string account, string typed, string amount, string fee, string total)
    {
        var game = world.Play(account);
        var (dialog, had) = (OpenGift(game, "100005"), game.Player.bsNum);
        game.Type("amount", typed);
        // Keeps the texts that begin with x or a digit, which leaves amount, fee and total in that
        // order.
        Assert.Equal([amount, fee, total], game.Texts(dialog).Where(text => text is [('x' or >= '0' and <= '9'), ..]));

        game.Tap("btn_1").Wait(1);
        Assert.Equal(("转赠成功!!", had - float.Parse(total[1..], CultureInfo.InvariantCulture)), (game.Toasts[^1], game.Player.bsNum));
    }

    /// <summary>
    /// Returns the mail behind the rows on display, in their order, so it tells what the player
    /// sees and not what the server holds.
    /// </summary>
    private static List<Emailinfo> Listed(HeadlessGame game) => game.Shown<CellMail>().ConvertAll(row => row.Add);

    /// <summary>
    /// Needs a game in which the mail button can be tapped, and leaves it with the dialog open for
    /// that recipient.
    /// </summary>
    private static PanelZSBS OpenGift(HeadlessGame game, string uuid) =>
        game.Tap("btn_mail").Tap("Tog3", game.Panel<PanelEmail>()).Type("uid", uuid).Tap("btn_zs").Panel<PanelZSBS>();
}
