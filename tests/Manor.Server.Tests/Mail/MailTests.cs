/*
 * Checks who may claim or delete mail, and when. Post puts a letter straight into the world and
 * returns its id, which the tests then use in requests made as a player.
 */
using Manor.Protocol;
using Manor.Protocol.Mail;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Mail;

public sealed class MailTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_attachment_is_claimed_once_and_only_by_its_owner()
    {
        var (owner, stranger) = (server.Login("ann"), server.Login("bob"));
        var id = Post(new Letter(owner.Id, "礼物", "") { Attachments = [new(ItemIds.Gem, 7)] });

        // A stranger gets the answer for a missing mail, so the refusal does not reveal that the
        // id exists.
        Assert.All(["readMail", "recvMail", "delReadMail"], action => Assert.Equal("邮件不存在", stranger.Refused("Mail", action, new { id })));
        var before = owner.Gems;
        Assert.Equal(7, owner.Ask<Page_EmailData>("Mail", "recvMail", new { id }).award.Single().item_num);

        // The restart shows that the claim was saved: a second one succeeds but brings no award
        // and no gems.
        server.Restart();
        owner = server.Login("ann");
        owner.Ask("Mail", "readMail", new { id });
        Assert.Empty(owner.Ask<Page_EmailData>("Mail", "recvMail", new { id }).award);
        Assert.Equal(before + 7, owner.Gems);
    }

    [Fact]
    public void Deleting_spares_what_is_unread_unclaimed_or_unanswered()
    {
        var player = server.Login("ann");
        // An empty id means the whole mailbox. Claiming what the account already holds lets the
        // sweep below remove it, leaving only letters posted here.
        player.Ask("Mail", "recvMail", new { id = "" });
        var (read, unread) = (Post(new Letter(player.Id, "已读", "")), Post(new Letter(player.Id, "未读", "")));
        var parcel = Post(new Letter(player.Id, "包裹", "") { Attachments = [new(ItemIds.Gem, 1)] });
        var invitation = Post(new Letter(player.Id, "邀请", "") { InvitationId = 99 });
        Assert.All([read, parcel, invitation], id => player.Ask("Mail", "readMail", new { id }));
        player.Ask("Mail", "recvMail", new { id = invitation });

        // Naming the parcel gives a refusal, whereas the sweep passes over it silently.
        Assert.Equal("请先领取附件", player.Refused("Mail", "delReadMail", new { id = $"{parcel}" }));
        player.Ask("Mail", "delReadMail", new { id = "" });

        var left = player.Ask<Page_EmailData>("Mail", "mailList", new { page = 1, size = 20 }).data;
        Assert.Equal([invitation, parcel, unread], left.Select(mail => mail.id));
    }

    private int Post(Letter letter)
    {
        server.Arrange(world => world.Post.Send(letter));
        // The highest id is the letter just sent, provided nothing else posts in between.
        return server.World.Db.One<int>($"SELECT max(id) FROM mails");
    }
}
