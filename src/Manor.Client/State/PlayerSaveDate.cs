namespace Manor.Client.State;

/// <summary>The client's copy of the player. The order of the fields is the order of the save file's keys.</summary>
public sealed class PlayerSaveDate
{
    /// <summary>Experience points of the local levelling.</summary>
    public long JyzNum;

    /// <summary>When the game was last started; 0 for never.</summary>
    public long lastUnixTime;
    public string GameVersion = "1.0.1";
    public bool isAgree;

    /// <summary>The server wants another version of the app.</summary>
    public bool isNotLogin;
    public string uuid = "";
    public string nick_name = "";

    /// <summary>A web address until the picture has been cached, then the cache file.</summary>
    public string headUrl = "";
    public int user_Lv;
    public int isVip;

    /// <summary>When VIP ends, in Unix seconds.</summary>
    public string vip_day = "";

    /// <summary>Music volume.</summary>
    public float ylvalue = 0.45f;

    /// <summary>Effects volume.</summary>
    public float yxvalue = 0.6f;
    public string wx_id = "";
    public string qq_id = "";
    public string signTips = "";

    /// <summary>Who invited this player.</summary>
    public string yqsj_uid = "";

    /// <summary>The stake tier chosen in the adventure.</summary>
    public int betgoldNun = 1;

    /// <summary>Kept in the credential store. It is still read from older save files, but never written to one.</summary>
    public string token_str = "";
    public float goldNum;

    /// <summary>Gems.</summary>
    public float bsNum;

    /// <summary>Red-envelope cash, in yuan.</summary>
    public float money;
    public float milk;
    public float wool;
    public float egg;
    public float day_active;
    public float weekly_active;
    public float refine_ticket;
    public float lottery_ticket;
    public float sign_ticket;
    public int HomeLv;

    /// <summary>1 verified, 0 not verified, -1 not known yet.</summary>
    public int is_real_name = -1;

    /// <summary>The player last looked up for a gift.</summary>
    public string ZSUUID = "";

    /// <summary>The home map's background.</summary>
    public int MapIndex;

    /// <summary>The guild; "0" for none.</summary>
    public string ghid = "0";

    /// <summary>Manor rank.</summary>
    public int zy_lv = -1;
    public int fh_login;

    /// <summary>1 when rewards need no ad.</summary>
    public int no_adv;
    public string UpdateAddress = "";
    public string QQ_Url = "";
    public int ghrole;

    /// <summary>Found by name by the JSON writer.</summary>
    public bool ShouldSerializetoken_str() => false;

    /// <summary>
    /// Whether VIP still holds at the moment, in Unix seconds. The login's flag goes stale when <see cref="vip_day"/> passes while
    /// the game runs, and the server charges by the end, not by the flag.
    /// </summary>
    public bool IsVipAt(long now) => isVip == 1 && (!long.TryParse(vip_day, out var end) || end > now);
}
