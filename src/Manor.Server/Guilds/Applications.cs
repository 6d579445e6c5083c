/*
 * Keeps the applications that wait in guild_applications. Apply files a row, which goes when an
 * officer decides, when the timer decides for a neighbour's guild, or when the player joins a
 * guild and WithdrawAll clears the rest. Both kinds of decision end in Settle, which deletes the
 * row, admits the player through Roster if agreed, and sends a letter with the outcome.
 */
using Manor.Protocol.Guilds;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>Requests to join that wait for an officer. A player may apply to several guilds; joining one withdraws the rest.</summary>
internal sealed class Applications(World world)
{
    // Ids are never reused, so a verdict from a stale screen cannot land on somebody else's application.
    public const string Schema = """
        CREATE TABLE guild_applications (
            id INTEGER PRIMARY KEY AUTOINCREMENT, guild_id INTEGER NOT NULL REFERENCES guilds,
            player_id INTEGER NOT NULL REFERENCES players, at INTEGER NOT NULL, UNIQUE (player_id, guild_id)) STRICT;
        """;

    private const int MostListed = 100;

    private readonly Roster roster = new(world);

    public JionGuidData Apply(Player player, GuildRequest request)
    {
        var guild = roster[request.guild_id];
        Refusal.If(player.GuildId != 0, "你已经有公会了");
        roster.MustHaveRoom(guild.Id);
        Refusal.Unless(File(player.Id, guild.Id, world.Calendar.Now), "已提交过申请，请等待审核");
        return new JionGuidData { msg = "申请已提交，请等待审核", guild_id = guild.Id.OnWire() };
    }

    /// <returns>False when the same application is already waiting.</returns>
    public bool File(long playerId, long guildId, long at) =>
        world.Db.Run($"INSERT INTO guild_applications VALUES (NULL, {guildId}, {playerId}, {at}) ON CONFLICT DO NOTHING") == 1;

    public page_ghshdata List(Player officer, GuildRequest request)
    {
        officer.MustHold(GuildRole.Elder, request.guild_id);
        // The officer's own guild id can stand in for the requested one, since MustHold has just
        // shown that they are equal. The oldest applications come first, so later ones appear as
        // those ahead are settled.
        var waiting = world.Db.All<Application>($"""
            SELECT * FROM guild_applications WHERE guild_id = {officer.GuildId} ORDER BY id LIMIT {MostListed}
            """);
        return new page_ghshdata { page = 1, data = waiting.ConvertAll(Describe) };
    }

    public void Decide(Player officer, Verdict verdict)
    {
        var agrees = verdict.Agrees;
        var application = world.Db.One<Application>($"SELECT * FROM guild_applications WHERE id = {verdict.id}");
        Refusal.If(application is null, "该申请已处理");
        // A verdict names only an application, so the officer's role is checked against the guild
        // stored in that row.
        officer.MustHold(GuildRole.Elder, application.GuildId);
        Settle(application, agrees);
    }

    /// <summary>One application a turn, since admitting a player withdraws their others.</summary>
    public void LetNeighboursDecide()
    {
        // Finds the lowest id among applications that have waited at least 8 seconds for a guild
        // whose president is a neighbour. The BETWEEN needs Cast.Neighbours to be in ascending
        // order, with no other player's id inside the range.
        var due = world.Db.One<Application>($"""
            SELECT application.* FROM guild_applications application JOIN players president USING (guild_id)
            WHERE president.guild_role = {GuildRole.President} AND president.id BETWEEN {Cast.Neighbours[0]} AND {Cast.Neighbours[^1]}
                AND at <= {world.Calendar.Now - GuildRules.NeighbourDelaySeconds}
            ORDER BY application.id
            """);
        if (due is not null)
        {
            // A full guild turns the applicant down here, so this path agrees only when there is
            // room.
            Settle(due, agreed: !roster.IsFull(due.GuildId));
        }
    }

    public void WithdrawAll(long playerId) => world.Db.Run($"DELETE FROM guild_applications WHERE player_id = {playerId}");

    private void Settle(Application application, bool agreed)
    {
        var guild = roster[application.GuildId];
        // The row goes whichever way the decision falls. A player who was turned down can
        // therefore apply to the same guild again, which the unique pair of player and guild would
        // otherwise prevent.
        world.Db.Run($"DELETE FROM guild_applications WHERE id = {application.Id}");
        if (agreed)
        {
            // Apply checked for room too, but the guild may have filled up while the application
            // waited.
            roster.MustHaveRoom(guild.Id);
            roster.Admit(world.Players[application.PlayerId], guild.Id, GuildRole.Member);
        }

        var news = agreed ? $"你的申请已通过，欢迎加入公会「{guild.Name}」！" : $"很遗憾，公会「{guild.Name}」没有通过你的申请。";
        world.Post.Send(new Letter(application.PlayerId, "公会通知", news));
    }

    /// <summary>
    /// An application stores no role, so the reply shows Member, the role that Settle would give.
    /// </summary>
    private ghshdata Describe(Application application)
    {
        var applicant = world.Players[application.PlayerId];
        return new ghshdata
        {
            id = application.Id.OnWire(),
            uuid = applicant.Uuid,
            guild_id = application.GuildId.OnWire(),
            role = GuildRole.Member.OnWire(),
            join_at = application.At,
            avatar = applicant.Avatar,
            nickname = applicant.Nickname,
        };
    }

    private sealed record Application(long Id, long GuildId, long PlayerId, long At);
}
