namespace Manor.Protocol.Account;

/// <summary>The player, as "Index_enter" carries it. A player search answers with the same record.</summary>
public class EnterData
{
    public string uuid = "";
    public string nickname = "";

    /// <summary>The head image's address.</summary>
    public string avatar = "";

    public int is_vip;

    /// <summary>When VIP ends, in Unix seconds.</summary>
    public string vip_day = "";

    public float gem;
    public float gold;
    public float money;
    public float milk;
    public float wool;
    public float egg;
    public float refine_ticket;
    public float lottery_ticket;
    public float sign_ticket;
    public float day_active;
    public float weekly_active;

    /// <summary>The app version that the server expects.</summary>
    public string version = "";

    /// <summary>"0" for no guild.</summary>
    public string guild_id = "";

    public int home_level;

    /// <summary>The inviter's id.</summary>
    public string parent_id = "";

    public string UpdateAddress = "";
    public string qq_qun = "";

    /// <summary>In the guild: 1 president, 2 vice president, 3 elder, 4 member.</summary>
    public int role;

    public int is_real_name;

    /// <summary>The manor rank.</summary>
    public int agent_level;
}
