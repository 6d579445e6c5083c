namespace Manor.Protocol.Guilds;

/// <summary>One application to join.</summary>
public class ghshdata
{
    public string id = "";
    public string uuid = "";
    public string guild_id = "";
    public string role = "";

    /// <summary>When it was made, in Unix seconds.</summary>
    public long join_at;
    public int status;
    public string avatar = "";
    public string nickname = "";
}

/// <summary>The answer to "applyList".</summary>
public class page_ghshdata
{
    public int page;
    public List<ghshdata> data = [];
}
