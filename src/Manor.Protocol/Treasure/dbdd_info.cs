namespace Manor.Protocol.Treasure;

/// <summary>One purchase of shares.</summary>
public class dbdd_info
{
    public const int InProgress = 0;
    public const int Won = 1;
    public const int Lost = 2;

    public int is_win;
    public string period_index = "";
    public string win_time = "";
    public int win_num;
    public string id = "";
    public string winner_id = "";
    public string map_name = "";
    public string item_id = "";
    public int item_num;

    /// <summary>1 once the prize has been claimed.</summary>
    public int is_get;

    public string created_at = "";
    public int exp_type;
}

/// <summary>The player's orders, newest first.</summary>
public class Page_dbdd_info
{
    public int page;
    public int size;
    public List<dbdd_info> data = [];
}
