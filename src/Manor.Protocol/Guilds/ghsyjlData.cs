namespace Manor.Protocol.Guilds;

/// <summary>One member's transfers, and what they earned the president.</summary>
public class ghsyjlData
{
    public string uuid = "";
    public string role = "";
    public string nickname = "";
    public string avatar = "";
    public float income_sum;
    public float trans_send_count;
    public float trans_send_sum;
    public float trans_rec_count;
    public float trans_rec_sum;
}

/// <summary>The answer to "incomeLogs".</summary>
public class syjlData
{
    /// <summary>How many members the guild has.</summary>
    public string lower_count = "";
    public List<ghsyjlData> lower_list = [];
}
