namespace Manor.Protocol.Treasure;

/// <summary>The running period of a treasure room.</summary>
public class Drdb_Data
{
    /// <summary>The room, 1 to 10.</summary>
    public int exp_type;

    /// <summary>The shares that are still for sale.</summary>
    public int remain_times;

    public int total_num;
    public int period_index;
}
