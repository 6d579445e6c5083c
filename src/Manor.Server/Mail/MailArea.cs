/*
 * Connects the mailboxes to the rest of the server. Register subscribes to the post, so a letter
 * sent through it is filed under the current time, and maps the client's mail requests to the
 * mailboxes. Hear turns deeds into mail changes: a registration sends the welcome letter, and an
 * answered invitation closes the mail that carried it.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Mail;

/// <summary>Files the letters that other areas post, and hands them and their attachments to their owners.</summary>
internal sealed class MailArea(World world) : Area
{
    private const string Controller = "Mail";

    private readonly Mailboxes mailboxes = new(world);

    public override IReadOnlyList<string> Migrations => [Mailboxes.Schema];

    public override void Register(Routes routes)
    {
        world.Post.Sent += letter => mailboxes.File(letter, world.Calendar.Now);
        routes.On<PageRequest>(Controller, "mailList", (player, request) => mailboxes.List(player, request.page, request.size));
        routes.On<MailRequest>(Controller, "readMail", (player, request) => mailboxes.MarkRead(player, request.id));
        routes.On<MailRequest>(Controller, "recvMail", (player, request) => mailboxes.Claim(player, request.id));
        routes.On<MailRequest>(Controller, "delReadMail", (player, request) => mailboxes.Delete(player, request.id));
    }

    public override void Furnish()
    {
        // This letter travels through the post, so it is filed only if Register has subscribed
        // before. The sample letters go straight to the mailboxes, because they bring their own
        // times and states.
        Welcome(Cast.Newcomer);
        SampleLetters.Deliver(mailboxes, Cast.Landowner, world.Calendar.Now);
        SampleLetters.Deliver(mailboxes, Cast.President, world.Calendar.Now);
    }

    public override void Hear(Deed deed)
    {
        switch (deed.Kind)
        {
            case DeedKind.Registered:
                Welcome(deed.PlayerId);
                break;
            case DeedKind.AnsweredInvitation:
                // For this deed, OtherId is matched against the mail's invitation id, not against
                // a player.
                mailboxes.CloseInvitation(deed.PlayerId, deed.OtherId);
                break;
        }
    }

    public override void MarkDots(Player player, RedPiontData dots) => dots.mail = mailboxes.HasUnread(player) ? 1 : 0;

    private void Welcome(long playerId) => world.Post.Send(
        new Letter(playerId, "欢迎来到庄园", "欢迎来到庄园！这是给新庄主的一点心意，先去喂喂牛羊和小鸡吧。")
        {
            Attachments = [new(ItemIds.Gold, 1_000), new(ItemIds.RefineTicket, 1)],
        });

    private sealed record PageRequest(int page, int size);

    /// <param name="id">Empty for all mails.</param>
    private sealed record MailRequest(string? id);
}
