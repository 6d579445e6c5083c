namespace Manor.Protocol.Friends;

/// <summary>The answer to "friendIndex": what the player's invitations have brought.</summary>
public class HYSYdata
{
    /// <summary>How many friends the player has invited.</summary>
    public string lower_count = "";
    public string valid_lower_count = "";

    /// <summary>The manor rank.</summary>
    public int agent_level;

    /// <summary>The cash balance, in yuan.</summary>
    public float money;
    public float direct_today_gem;
    public float direct_total_gem;
    public float direct_today_money;
    public float direct_total_money;
    public float nodirect_today_gem;
    public float nodirect_total_gem;
}

/// <summary>The answer to "ManorUpgrade".</summary>
public class zyLvdata
{
    public int agent_level;
}

/// <summary>The answer to "generate".</summary>
public class qrcode_urldata
{
    public string qrcode_url = "";
}
