/*
 * Stores mail in one table and carries out what a player does with it. A mail moves from unread to
 * read or claimed, and claimed is the end state: its attachments are paid out or its invitation is
 * answered. Requests name a mail by a text id, which Choose and Find resolve among the player's
 * own mails; for claiming and deleting, an empty id stands for the whole box. HoldsSomething
 * decides what may be deleted.
 */
using System.Globalization;
using Manor.Protocol.Mail;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Mail;

/// <summary>Every player's mail. A mail is only ever found through its owner.</summary>
internal sealed class Mailboxes(World world)
{
    // Ids are never reused: a window may still show a mail that another one has deleted.
    public const string Schema = """
        CREATE TABLE mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL REFERENCES players, sender_id INTEGER NOT NULL,
            title TEXT NOT NULL, body TEXT NOT NULL, attachments TEXT NOT NULL, invitation_id INTEGER NOT NULL,
            status INTEGER NOT NULL, at INTEGER NOT NULL) STRICT;
        CREATE INDEX mails_by_player ON mails (player_id, at);
        """;

    /// <summary>
    /// The time is in Unix seconds. The status parameter lets prepared mail arrive already read or
    /// claimed; the recipient's red dots are refreshed whatever the status.
    /// </summary>
    public void File(Letter letter, long at, int status = Emailinfo.Unread)
    {
        world.Db.Run($"""
            INSERT INTO mails VALUES (NULL, {letter.To}, {letter.From}, {letter.Title}, {letter.Body},
                {Lot.Format(letter.Attachments)}, {letter.InvitationId}, {status}, {at})
            """);
        world.RedDots.Refresh(letter.To);
    }

    public bool HasUnread(Player player) =>
        world.Db.Any($"SELECT 1 FROM mails WHERE player_id = {player.Id} AND status = {Emailinfo.Unread}");

    public Page_EmailData List(Player player, int page, int size)
    {
        var (limit, offset) = Check.Page(page, size);
        // Letters filed in the same second share a time, so the id breaks the tie and keeps the
        // order stable from one page to the next.
        var mails = world.Db.All<Stored>($"""
            SELECT * FROM mails WHERE player_id = {player.Id} ORDER BY at DESC, id DESC LIMIT {limit} OFFSET {offset}
            """);
        return new Page_EmailData { page = page, siz = limit, data = mails.ConvertAll(OnWire) };
    }

    public void MarkRead(Player player, string? id)
    {
        // Only an unread mail changes. Setting a claimed one back to read would let its
        // attachments be claimed a second time.
        if (Find(player, id) is { Status: Emailinfo.Unread } mail)
        {
            SetStatus(mail, Emailinfo.Read);
        }
    }

    /// <summary>Claims one mail, or all for an empty id. An invitation is not claimed but answered.</summary>
    public Page_EmailData Claim(Player player, string? id)
    {
        // Mails without attachments pass this filter too and end up claimed, with nothing to
        // grant. Invitations are left out, even when one is named by its id.
        var due = Choose(player, id).FindAll(mail => mail is { Status: not Emailinfo.Claimed, InvitationId: 0 });
        due.ForEach(mail => SetStatus(mail, Emailinfo.Claimed));
        // Amounts of the same item are added up across mails, so 1001_8888 in one and 1001_500 in
        // another are granted as a single lot of 9388.
        var lots = due.SelectMany(mail => Lot.ParseList(mail.Attachments))
            .GroupBy(lot => lot.ItemId, (itemId, same) => new Lot(itemId, same.Sum(lot => lot.Amount)));
        return new Page_EmailData { award = world.Ledger.Grant(player.Id, lots, "mail.claim") };
    }

    /// <summary>Deletes one mail, or all read ones for an empty id. What still holds something for the player stays.</summary>
    public void Delete(Player player, string? id)
    {
        var mails = Choose(player, id);
        if (id is "")
        {
            // Clearing the box skips unread mail even if it is empty, whereas naming a single
            // unread mail without attachments deletes it.
            mails.RemoveAll(mail => mail.Status == Emailinfo.Unread || mail.HoldsSomething);
        }

        foreach (var mail in mails)
        {
            // Can refuse only a mail named by its id, since clearing the whole box has already
            // filtered out those that hold something.
            Refusal.If(mail.HoldsSomething, mail.InvitationId == 0 ? "请先领取附件" : "请先答复邀请");
            world.Db.Run($"DELETE FROM mails WHERE id = {mail.Id}");
        }
    }

    /// <summary>
    /// Marking the mail claimed makes HoldsSomething false, so the player can then delete it.
    /// Ordinary mail has 0 in this column, so the id passed must be that of a real invitation.
    /// </summary>
    public void CloseInvitation(long playerId, long invitationId) =>
        world.Db.Run($"UPDATE mails SET status = {Emailinfo.Claimed} WHERE player_id = {playerId} AND invitation_id = {invitationId}");

    /// <summary>
    /// Only an empty string selects everything. A null id goes to Find, fails to parse and is
    /// refused.
    /// </summary>
    private List<Stored> Choose(Player player, string? id) =>
        id is "" ? world.Db.All<Stored>($"SELECT * FROM mails WHERE player_id = {player.Id} ORDER BY id") : [Find(player, id)];

    /// <summary>
    /// Accepts plain digits only, without sign or spaces. Another player's mail gets the same
    /// refusal as one that does not exist.
    /// </summary>
    private Stored Find(Player player, string? id) =>
        (long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? world.Db.One<Stored>($"SELECT * FROM mails WHERE id = {number} AND player_id = {player.Id}")
            : null) ?? throw new Refusal("邮件不存在");

    private void SetStatus(Stored mail, int status) => world.Db.Run($"UPDATE mails SET status = {status} WHERE id = {mail.Id}");

    private Emailinfo OnWire(Stored mail)
    {
        var sender = world.Players.Find(mail.SenderId);
        // Shown in China time whatever the server's own zone: a stored 0 would read 1970-01-01
        // 08:00:00.
        var sentAt = DateTimeOffset.FromUnixTimeSeconds(mail.At).ToOffset(world.Calendar.Time.Offset);
        return new Emailinfo
        {
            id = mail.Id,
            title = mail.Title,
            from = sender?.Uuid ?? Emailinfo.FromSystem,
            nickname = sender?.Nickname ?? "",
            content = mail.Body,
            attach = Lot.ParseList(mail.Attachments).ConvertAll(lot => lot.ToItem()),
            status = mail.Status,
            created_at = sentAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            other = mail.InvitationId == 0 ? null : new zyxxData { id = mail.InvitationId.ToString(CultureInfo.InvariantCulture) },
            attach_type = mail.InvitationId == 0 ? "" : Emailinfo.GuildInvite,
        };
    }

    private sealed record Stored(
        int Id, long PlayerId, long SenderId, string Title, string Body, string Attachments, long InvitationId, int Status, long At)
    {
        /// <summary>
        /// Reading a mail does not release it: one with attachments or an invitation counts as
        /// holding something until its status is claimed.
        /// </summary>
        public bool HoldsSomething => Status != Emailinfo.Claimed && (Attachments.Length > 0 || InvitationId != 0);
    }
}
