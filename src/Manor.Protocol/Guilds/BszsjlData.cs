namespace Manor.Protocol.Guilds;

/// <summary>One gem transfer.</summary>
public class BszsjlData
{
    /// <summary>"send" or "rec".</summary>
    public string type = "";
    public string nickname = "";
    public string avatar = "";
    public string uuid = "";
    public float gem_num;
    public long created_at;
}

/// <summary>The answer to "gemLogs".</summary>
public class page_BszsjlData
{
    public int page;
    public int size;
    public List<BszsjlData> data = [];
}
