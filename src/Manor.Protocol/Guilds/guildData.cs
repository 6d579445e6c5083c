namespace Manor.Protocol.Guilds;

/// <summary>One guild.</summary>
public class guildData
{
    public string id = "";
    public string name = "";
    public int badge;
    public string notice = "";
    public string president_name = "";
    public int member_count;

    /// <summary>The address of the president's head image.</summary>
    public string avatar = "";
}

/// <summary>The answer to "guildList".</summary>
public class guilds_listData
{
    public List<guildData> guilds_list = [];
}

/// <summary>The answer to "createGuild".</summary>
public class cjghData
{
    public string guid_id = "0";
}

/// <summary>The answer to "joinGuild".</summary>
public class JionGuidData
{
    public string msg = "";
    public string guild_id = "";
}
