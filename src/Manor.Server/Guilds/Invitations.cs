/*
 * Keeps the open offers of a guild's vice presidency in one table, where a row lives from the
 * invitation to its answer. Invite checks both sides, stores the row and posts a letter with its
 * id. Answer deletes the row by that id and, on a yes, has the roster place the guest. Neighbours
 * answer through the same method once their delay has passed, and Obstacle decides for all of
 * these paths whether the role can be taken.
 */
using Manor.Protocol;
using Manor.Protocol.Guilds;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>A president's offers of the vice presidency. Each travels as a letter, and is answered once.</summary>
internal sealed class Invitations(World world)
{
    // Ids are never reused: old letters still carry theirs.
    public const string Schema = """
        CREATE TABLE guild_invitations (
            id INTEGER PRIMARY KEY AUTOINCREMENT, guild_id INTEGER NOT NULL REFERENCES guilds,
            player_id INTEGER NOT NULL REFERENCES players, at INTEGER NOT NULL, UNIQUE (player_id, guild_id)) STRICT;
        """;

    private readonly Roster roster = new(world);

    public MessgeData Invite(Player president, InvitationRequest request)
    {
        president.MustHold(GuildRole.President, president.GuildId);
        Refusal.If(request.role != (int)GuildRole.VicePresident, "只能邀请副会长");
        var guest = world.Players[request.uuid ?? ""];
        Refusal.If(guest.Id == president.Id, "不能邀请自己");
        RefuseIfBarred(guest, president.GuildId);
        // The table's UNIQUE pair allows one open offer per player and guild; asking first turns a
        // repeat into a readable refusal. Offers from different guilds can stand side by side.
        Refusal.If(
            world.Db.Any($"SELECT 1 FROM guild_invitations WHERE player_id = {guest.Id} AND guild_id = {president.GuildId}"),
            "已邀请过该玩家，请等待答复");

        var id = world.Db.Insert($"INSERT INTO guild_invitations VALUES (NULL, {president.GuildId}, {guest.Id}, {world.Calendar.Now})");
        var body = $"诚邀你担任公会「{roster[president.GuildId].Name}」的副会长。副会长转赠宝石免手续费，还可获得转赠分成。";
        world.Post.Send(new Letter(guest.Id, "副会长邀请", body) { From = president.Id, InvitationId = id });
        return new MessgeData { msg = "邀请已发送" };
    }

    public MessgeData Answer(Player guest, Verdict verdict)
    {
        var agrees = verdict.Agrees;
        // Deleting and reading in one statement uses the offer up, so a second answer finds no
        // row. Matching the player too keeps an id from working for anyone but its guest. No row
        // gives 0, which no guild has.
        var guildId = world.Db.One<long>($"""
            DELETE FROM guild_invitations WHERE id = {verdict.id} AND player_id = {guest.Id} RETURNING guild_id
            """);
        Refusal.If(guildId == 0, "该邀请已失效");
        // Only a yes needs the check, so an offer that can no longer be accepted can still be
        // declined.
        if (agrees)
        {
            RefuseIfBarred(guest, guildId);
            roster.Admit(guest, guildId, GuildRole.VicePresident);
        }

        world.Raise(new Deed(DeedKind.AnsweredInvitation, guest.Id, OtherId: verdict.id));
        var outcome = new inviteVicePassData { id = verdict.id.OnWire(), is_agree = agrees ? 1 : 0, guid_id = guildId.OnWire() };
        world.Pushes.Send(guest.Id, "inviteVicePass", outcome);
        return new MessgeData { msg = agrees ? "你已成为副会长" : "已拒绝邀请" };
    }

    /// <summary>A neighbour accepts whenever it is possible.</summary>
    public void LetNeighboursAnswer()
    {
        // BETWEEN needs the neighbours' ids in ascending order with no other player's among them.
        // With a delay of 60 and the time at 1000, offers made at 940 or earlier are due.
        var due = world.Db.All<(long Id, long GuildId, long PlayerId)>($"""
            SELECT id, guild_id, player_id FROM guild_invitations
            WHERE player_id BETWEEN {Cast.Neighbours[0]} AND {Cast.Neighbours[^1]}
                AND at <= {world.Calendar.Now - GuildRules.NeighbourDelaySeconds}
            """);
        foreach (var (id, guildId, playerId) in due)
        {
            var guest = world.Players[playerId];
            // Obstacle is asked afresh for each guest, after the earlier ones were placed: when
            // two are due for one last post, the second declines.
            Answer(guest, new Verdict(id, Obstacle(guest, guildId) is null ? 1 : 0));
        }
    }

    private void RefuseIfBarred(Player guest, long guildId)
    {
        if (Obstacle(guest, guildId) is { } reason)
        {
            throw new Refusal(reason);
        }
    }

    /// <summary>Why the player cannot become that guild's vice president now. Much can change while a letter lies unread.</summary>
    private string? Obstacle(Player guest, long guildId)
    {
        var vicePresidents = world.Players.InGuild(guildId).Count(member => member.GuildRole == GuildRole.VicePresident);
        // The order matters. Past the first case the guest is in this guild or in none, and only
        // one from outside needs a free seat, so a full guild can still promote its own member.
        return guest switch
        {
            { GuildId: not 0 } when guest.GuildId != guildId => "已加入其他公会，无法担任副会长",
            { GuildRole: GuildRole.VicePresident } => "该玩家已经是副会长",
            { GuildId: 0 } when roster.IsFull(guildId) => "公会人数已满",
            _ when vicePresidents >= GuildRules.MostVicePresidents => "副会长名额已满",
            _ => null,
        };
    }
}
