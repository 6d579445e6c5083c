using Manor.Protocol.Tables;

namespace Manor.Protocol.Farm;

/// <summary>The state of one building.</summary>
public class startUpgrade_Data
{
    public const int Idle = 1;
    public const int Upgrading = 2;
    public const int FullLevel = 10;

    /// <summary>The building table's row for the present level; the next level's is one more.</summary>
    public int building_id;

    public int status;
    public int level;
    public long upgrade_start_time;
    public long upgrade_end_time;
    public int building_type;

    /// <summary>The whole length of the running upgrade, in seconds.</summary>
    public float upgrade_time;

    /// <summary>Feeds left today.</summary>
    public int remain_times;

    /// <summary>What a feed yields.</summary>
    public float get_item_num;
}

/// <summary>The outcome of a feed.</summary>
public class WYdata
{
    /// <summary>Feeds left today.</summary>
    public float feed_count;

    public List<Item_info> reward = [];
}
