namespace Manor.Protocol.Friends;

/// <summary>The answer to "friendIncomeList".</summary>
public class ckhysyData
{
    public string friend_total_gem = "";
    public string friend_total_money = "";
    public ckhysyinfos? income_list = new();
}

public class ckhysyinfos
{
    public int page;
    public int size;
    public List<ckhysyinfo> data = [];
}

/// <summary>One payment for something that a friend did.</summary>
public class ckhysyinfo
{
    public const int InGems = 1;
    public const int InCash = 2;

    public string money = "";
    public string nickname = "";
    public int money_type;

    /// <summary>1 opened a map, 2 refined, 3 bought VIP, 4 watched an ad, 5 bought a beehive plan.</summary>
    public int type;
    public long created_at;
}
