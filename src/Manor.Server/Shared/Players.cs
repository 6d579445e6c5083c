using System.Globalization;
using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>What several areas know about a player. Areas may join the table in their queries; they write it only through here.</summary>
internal sealed class Players(World world)
{
    public const string Schema = """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY, nickname TEXT NOT NULL, head INTEGER NOT NULL, created_at INTEGER NOT NULL,
            vip_until INTEGER NOT NULL DEFAULT 0, ad_free INTEGER NOT NULL DEFAULT 0, verified INTEGER NOT NULL DEFAULT 0,
            inviter_id INTEGER NOT NULL DEFAULT 0, manor_rank INTEGER NOT NULL DEFAULT 0, home_level INTEGER NOT NULL DEFAULT 1,
            guild_id INTEGER NOT NULL DEFAULT 0, guild_role INTEGER NOT NULL DEFAULT 0,
            qq TEXT NOT NULL DEFAULT '', wechat TEXT NOT NULL DEFAULT '') STRICT;
        CREATE INDEX players_by_inviter ON players (inviter_id);
        CREATE INDEX players_by_guild ON players (guild_id);
        """;

    private const string Unknown = "玩家不存在";

    /// <summary>Grows whenever a player's row may have changed, so that a copy kept from before can tell that it is stale.</summary>
    public long Revision { get; private set; }

    /// <summary>Refuses an id that nobody has.</summary>
    public Player this[long id] => Find(id) ?? throw new Refusal(Unknown);

    /// <summary>The player whose id a client sent; refuses any other text.</summary>
    public Player this[string uuid] =>
        long.TryParse(uuid.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? this[id] : throw new Refusal(Unknown);

    public Player? Find(long id) => Read($"SELECT * FROM players WHERE id = {id}").SingleOrDefault();

    /// <summary>Officers first.</summary>
    public List<Player> InGuild(long guildId) =>
        Read($"SELECT * FROM players WHERE guild_id = {guildId} AND guild_id <> 0 ORDER BY guild_role, id");

    public List<Player> InvitedBy(long inviterId) => Read($"SELECT * FROM players WHERE inviter_id = {inviterId} ORDER BY id");

    /// <summary>Makes a player with the next free id and an empty purse.</summary>
    /// <param name="nickname">Null for one made from the id.</param>
    /// <param name="ownId">An id below the cast's, for a figure that only fills a list.</param>
    public Player Create(string? nickname = null, long? ownId = null)
    {
        var id = ownId ?? world.Db.One<long?>($"SELECT max(id) + 1 FROM players") ?? Cast.Newcomer;
        var head = Math.Abs(id - Cast.Newcomer) % HeadImages.Count + 1;
        nickname ??= $"庄园主{id}";
        world.Db.Run($"INSERT INTO players (id, nickname, head, created_at) VALUES ({id}, {nickname}, {head}, {world.Calendar.Now})");
        return this[id];
    }

    /// <summary>A kept copy as it would be read now: whether the player is a VIP follows the clock.</summary>
    public Player Refresh(Player kept) => kept with { IsVip = kept.VipUntil > world.Calendar.Now };

    /// <summary>Makes every kept copy stale, as when a transaction that may have changed players is undone.</summary>
    public void Forget() => Revision++;

    /// <summary>Applies the change to the player as they are now, so that it cannot undo what another area has just written.</summary>
    public Player Update(long id, Func<Player, Player> change)
    {
        var next = change(this[id]);
        Forget();
        world.Db.Run($"""
            UPDATE players SET nickname = {next.Nickname}, head = {next.Head}, created_at = {next.CreatedAt}, vip_until = {next.VipUntil},
                ad_free = {next.IsAdFree}, verified = {next.IsVerified}, inviter_id = {next.InviterId}, manor_rank = {next.ManorRank},
                home_level = {next.HomeLevel}, guild_id = {next.GuildId}, guild_role = {next.GuildRole},
                qq = {next.Qq}, wechat = {next.Wechat}
            WHERE id = {id}
            """);
        return this[id];
    }

    private List<Player> Read(FormattableString query) => world.Db.All<Player>(query).ConvertAll(player => player with
    {
        IsVip = player.VipUntil > world.Calendar.Now,
        Avatar = world.PublicUrl + HeadImages.PathOf(player.Head),
    });
}
