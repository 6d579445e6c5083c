namespace Manor.Protocol.Adventure;

/// <summary>The adventure's records.</summary>
public sealed class DmxjiluDate
{
    /// <summary>Raids, room by room.</summary>
    public List<int>? room_killed_counts = [];

    public float user_total_win;
    public float user_total_play;
    public List<last10?>? last10 = [];
    public List<last20?>? my_last20 = [];
}

/// <summary>A recent round.</summary>
public sealed class last10
{
    public string period_index = "";
    public List<int>? killed_room_num = [];
}

/// <summary>A recent bet of the player.</summary>
public sealed class last20
{
    public string id = "";
    public string uuid = "";
    public string period_index = "";
    public int room_num;
    public List<int>? killed_room_num = [];
    public int is_win;
    public float bet_amount;
    public float win_amount;
    public string created_at = "";
}
