/*
 * Plays one long story with two games on one server: founding a guild, joining it, giving gems and
 * promoting a member. The steps build on each other, so their order matters, and each balance
 * check is the sum of all that went before. At the end the server and both games are restarted to
 * show that balances and roles were stored.
 */
using Manor.Client.Screens.Social.Gifts;
using Manor.Client.Screens.Social.Guilds.Applications;
using Manor.Client.Screens.Social.Guilds.Joining;
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Client.Screens.Social.Mail;

namespace Manor.Client.Tests.Guilds;

public sealed class GuildJourneyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_found_join_give_and_promote_with_every_gem_accounted_for()
    {
        var (founder, joiner) = (world.Play("landowner"), world.Play("joiner"));
        // Gains compares with these opening balances, so the expected figures are running totals
        // and not the effect of the last step.
        var (founderHad, joinerHad) = (founder.Player.bsNum, joiner.Player.bsNum);
        (float, float) Gains() => (founder.Player.bsNum - founderHad, joiner.Player.bsNum - joinerHad);

        founder.Found("金穗同盟");
        Assert.Equal((-1_100_000, 0), Gains());

        var list = joiner.Tap("Tog5").Panel<Paneljrgh>();
        joiner.Scroll(list, 20).Tap("btn_1", joiner.Shown<Celljrgh>().Single(row => row.Add.name == "金穗同盟"));
        // The two closing taps leave the guild screens, so that Give can start from the main tabs.
        founder.TapMainButton().Tap("btn审核").Tap("btn_1", founder.Panel<PanelghSh>()).Tap("btn_ESC").Tap("btn_ESC");
        Assert.Equal(founder.Player.ghid, joiner.Player.ghid);

        // A president gives for free. A member pays half as much again, out of which the president gets 7 % of the gift.
        Give(founder, joiner, 1000);
        Assert.Equal((-1_101_000, 1000), Gains());
        Give(joiner, founder, 200);
        // The joiner pays 200 × 1.5 = 300, which leaves 700 of 1000. The founder receives 200 plus
        // 7 % of it, 14, so -1,101,000 becomes -1,100,786.
        Assert.Equal((-1_100_786, 700), Gains());

        founder.OpenMyGuild().Tap("btn管理").Tap("btn邀请").Type("uid", joiner.Player.uuid).Tap("btn_yqss").Tap("btn_yq1");
        var mailbox = joiner.Tap("btn_mail").Panel<PanelEmail>();
        joiner.Tap("Tog2", mailbox).Tap("Email_icon", joiner.Shown<CellMail>()[0]).Tap("btn_1", joiner.Panel<PanelReadMail>());
        Assert.Contains("你已成为副会长", joiner.Toasts);

        // The vice president gives for free at once, and a gift without a fee earns no shares.
        Give(joiner.Tap("btn_ESC").Tap("btn_ESC"), founder, 100);
        Assert.Equal((-1_100_686, 600), Gains());

        world.StartServer();
        founder.Restart().Wait(5);
        joiner.Restart().Wait(5);
        Assert.Equal((-1_100_686, 600), Gains());
        Assert.Equal((1, 2), (founder.Player.ghrole, joiner.Player.ghrole));
        var texts = founder.OpenMyGuild().Texts(founder.Panel<Panelwdgh>());
        // The incoming 300 is the gifts of 200 and 100 without the share, which is shown
        // separately as 14.
        Assert.Contains("今日转出:1000,今日转入:300", texts);
        Assert.Contains("x14", texts);
    }

    private static void Give(HeadlessGame giver, HeadlessGame recipient, int gems)
    {
        // Tog3 names a tab here and another inside the mailbox, so the second tap is confined to
        // that panel. Closing both panels at the end lets the next call start from the same place.
        var mailbox = giver.Tap("Tog3").Tap("btn_mail").Panel<PanelEmail>();
        giver.Tap("Tog3", mailbox).Type("uid", recipient.Player.uuid).Tap("btn_zs");
        var dialog = giver.Panel<PanelZSBS>();
        giver.Type("amount", $"{gems}").Tap("btn_1", dialog).Tap("btn_ESC", dialog).Tap("btn_ESC", mailbox);
    }
}
