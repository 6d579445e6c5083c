namespace Manor.Protocol.Guilds;

/// <summary>The answer to "gemDetail": the player's guild, their place in it and their gem totals.</summary>
public class WdghData
{
    public string id = "";
    public string name = "";
    public string qq = "";
    public string wechat_num = "";
    public int badge;
    public string notice = "";
    public string role = "";
    public string nickname = "";
    public string avatar = "";

    /// <summary>Gems pledged for the role.</summary>
    public float zy_num;
    public float send_sum;
    public float rec_sum;
    public float today_send_sum;
    public float today_rec_sum;
    public float today_income;
    public float sum_income;
}
