namespace Manor.Protocol.Gifts;

/// <summary>One gift, as one of its two players sees it. The name, head and id are the other's.</summary>
public class MailJiluData
{
    /// <summary>"send" or "rec".</summary>
    public string type = "";
    public string avatar = "";
    public string nickname = "";
    public string uuid = "";
    public float gem_num;
    public long created_at;
}

/// <summary>The answer to "transLogs".</summary>
public class PageMailJiluData
{
    public int page;
    public int size;
    public List<MailJiluData> data = [];
}
