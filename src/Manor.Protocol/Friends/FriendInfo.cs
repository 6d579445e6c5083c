namespace Manor.Protocol.Friends;

/// <summary>An invited friend. "Higher" is whoever invited them; "lower" are those whom they invited.</summary>
public class FriendInfo
{
    public string uuid = "";
    public string nickname = "";
    public string avatar = "";

    /// <summary>"1" for a VIP.</summary>
    public string is_vip = "";
    public string one_lower_num = "";
    public string valid_lower_num = "";
    public string daily_higher_money_income = "";
    public string daily_higher_gem_income = "";
    public string higher_money = "";
    public string higher_gem = "";
    public long created_at;
    public SceneData? scene = new();
}

/// <summary>A friend's city, island, wilderness, field and snow maps: 1 opened, 2 not.</summary>
public class SceneData
{
    public int S1100;
    public int S1101;
    public int S1102;
    public int S1103;
    public int S1104;
}

public class listFriend
{
    public int page;
    public int siz;
    public List<FriendInfo> data = [];
}

/// <summary>The answer to "friendsList".</summary>
public class ListFriendData
{
    public int one_level_count;
    public int two_level_count;
    public listFriend? list = new();
}
