using Manor.Protocol;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>The guilds, and the ways into and out of one.</summary>
internal sealed class Roster(World world)
{
    public const string Schema = """
        CREATE TABLE guilds (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, badge INTEGER NOT NULL, notice TEXT NOT NULL) STRICT;
        """;

    /// <summary>Refuses an id that no guild has.</summary>
    public Guild this[long id] => world.Db.One<Guild>($"SELECT * FROM guilds WHERE id = {id}") ?? throw new Refusal("公会不存在");

    public long Add(string name, int badge, string notice) =>
        world.Db.Insert($"INSERT INTO guilds (name, badge, notice) VALUES ({name}, {badge}, {notice})");

    public bool IsFull(long guildId) =>
        world.Db.One<int>($"SELECT count(*) FROM players WHERE guild_id = {guildId}") >= GuildRules.MostMembers;

    public void MustHaveRoom(long guildId) => Refusal.If(IsFull(guildId), "公会人数已满");

    /// <summary>Takes a player in, or gives a member another role.</summary>
    public void Admit(Player player, long guildId, GuildRole role)
    {
        Place(player.Id, guildId, role);
        if (player.GuildId != guildId)
        {
            world.Raise(new Deed(DeedKind.JoinedGuild, player.Id, OtherId: guildId));
            world.RedDots.Refresh(player.Id);
        }
    }

    public void Place(long playerId, long guildId, GuildRole role) =>
        world.Players.Update(playerId, player => player with { GuildId = guildId, GuildRole = role });

    public void Quit(Player player, GuildRequest request)
    {
        player.MustHold(GuildRole.Member, request.guild_id);
        Refusal.If(player.GuildRole == GuildRole.President, "会长不能退出公会");
        Place(player.Id, 0, GuildRole.None);
    }

    public MessgeData Remove(Player officer, RemovalRequest request)
    {
        officer.MustHold(GuildRole.Elder, request.guild_id);
        var member = world.Players[request.uuid ?? ""];
        Refusal.If(member.GuildId != officer.GuildId, "该玩家不在公会中");
        Refusal.Unless(officer.Outranks(member), "只能移除职位比自己低的成员");
        Place(member.Id, 0, GuildRole.None);
        world.Post.Send(new Letter(member.Id, "公会通知", $"你已被移出公会「{this[officer.GuildId].Name}」。"));

        // The red dots cannot say "no guild"; this is the one frame on which a client forgets its own.
        world.Pushes.Send(member.Id, "Guild_quitGuild", new object());
        return new MessgeData { msg = "已移除该成员" };
    }
}
