/*
 * Pairs a guild's record with its member rows, nested in guild_members.data; the members are
 * declared non-null, so WireJson.Read keeps their empty defaults when a key is missing or null.
 */
namespace Manor.Protocol.Guilds;

/// <summary>The answer to "guildDetail".</summary>
public class ghxqData
{
    public guildData guild_info = new();
    public page_guild_members_info guild_members = new();
}

public class page_guild_members_info
{
    public List<guild_members_info> data = [];
}

/// <summary>One member.</summary>
public class guild_members_info
{
    public string id = "";
    public string uuid = "";

    /// <summary>"1" president, "2" vice president, "3" elder, "4" member.</summary>
    public string role = "";
    public string nickname = "";
    public string avatar = "";
    public string qq = "";
    public string wechat_num = "";
    public string ghid = "";
}
