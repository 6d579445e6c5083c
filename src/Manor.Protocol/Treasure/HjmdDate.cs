namespace Manor.Protocol.Treasure;

/// <summary>A winner of the treasure hunt. The answer with a player's share numbers has the same shape.</summary>
public class HjmdDate
{
    public int is_win;
    public string period_index = "";
    public string win_time = "";
    public int win_num;

    /// <summary>The share numbers; empty in a list of winners.</summary>
    public List<int> list_Num = [];

    public string created_at = "";
    public string id = "";
    public string winner_id = "";
    public string map_name = "";
    public string item_id = "";
    public int item_num;
    public int is_get;
    public int exp_type;
    public User_Date? user;
}

public class User_Date
{
    public string nickname = "";
    public string avatar = "";
}
