/*
 * Lists and describes guilds, founds new ones and edits their notices. Members are read from
 * world.Players, while Roster looks up guilds, adds them and admits players. Found has to end by
 * admitting the founder as president, because Describe takes the president from the first member
 * and so needs every guild to have at least one.
 */
using Manor.Protocol;
using Manor.Protocol.Guilds;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>What anybody can read about the guilds, and the founding and editing of one.</summary>
internal sealed class GuildDirectory(World world)
{
    private const int MostListed = 50;

    private readonly Roster roster = new(world);

    /// <summary>The largest first.</summary>
    public guilds_listData List() => new()
    {
        guilds_list = world.Db.All<Guild>($"""
            SELECT * FROM guilds ORDER BY (SELECT count(*) FROM players WHERE guild_id = guilds.id) DESC, id LIMIT {MostListed}
            """).ConvertAll(guild => Describe(guild, world.Players.InGuild(guild.Id))),
    };

    /// <summary>A request without a page gets every member.</summary>
    public ghxqData Detail(GuildRequest request)
    {
        var guild = roster[request.guild_id];
        var members = world.Players.InGuild(guild.Id);
        var (limit, offset) = request.page > 0 ? Check.Page(request.page) : (members.Count, 0);
        // The offset is capped at the member count before the cast to int, so a very high page
        // gives an empty list instead of an overflow. With 30 members and an offset of
        // 5,000,000,000, Skip gets 30 and nothing is left.
        var page = members.Skip((int)Math.Min(offset, members.Count)).Take(limit);
        return new ghxqData { guild_info = Describe(guild, members), guild_members = { data = [.. page.Select(Describe)] } };
    }

    public cjghData Found(Player founder, FoundingRequest request)
    {
        Refusal.If(founder.GuildId != 0, "你已经有公会了");
        var name = Check.Text(request.name, "公会名字", GuildTerms.LongestName);
        var badge = Check.Count(request.badge, GuildTerms.BadgeCount, "请选择公会徽章");
        Refusal.If(world.Db.Any($"SELECT 1 FROM guilds WHERE name = {name}"), "公会名字已被使用");
        // CheckNotice runs as an argument, before Add is entered, so a notice that is refused
        // leaves no guild behind. Payment follows once name, badge and notice have all passed.
        var id = roster.Add(name, badge, CheckNotice(request.notice));
        world.Ledger.Pay(founder.Id, ItemIds.Gem, GuildTerms.FoundingPrice, "guild.found");
        roster.Admit(founder, id, GuildRole.President);
        return new cjghData { guid_id = id.OnWire() };
    }

    public void SetNotice(Player player, NoticeRequest request)
    {
        player.MustHold(GuildRole.President, request.guild_id);
        // MustHold has shown that the player's guild is the requested one and not 0, so either id
        // would select the same row.
        world.Db.Run($"UPDATE guilds SET notice = {CheckNotice(request.notice)} WHERE id = {player.GuildId}");
    }

    /// <summary>
    /// Founding and SetNotice share this, so a notice meets the same length limit both ways.
    /// </summary>
    private static string CheckNotice(string? notice) => Check.Text(notice, "公告内容", GuildTerms.LongestNotice, multiline: true);

    // A president can neither quit nor be removed, and is listed first.
    private static guildData Describe(Guild guild, List<Player> members) => new()
    {
        id = guild.Id.OnWire(),
        name = guild.Name,
        badge = guild.Badge,
        notice = guild.Notice,
        president_name = members[0].Nickname,
        member_count = members.Count,
        avatar = members[0].Avatar,
    };

    /// <summary>
    /// Both id and uuid carry the player's Uuid, so the numeric player id is not sent.
    /// </summary>
    private static guild_members_info Describe(Player member) => new()
    {
        id = member.Uuid,
        uuid = member.Uuid,
        role = member.GuildRole.OnWire(),
        nickname = member.Nickname,
        avatar = member.Avatar,
        qq = member.Qq,
        wechat_num = member.Wechat,
        ghid = member.GuildId.OnWire(),
    };
}
