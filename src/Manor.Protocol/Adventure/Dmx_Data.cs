namespace Manor.Protocol.Adventure;

/// <summary>A phase of an adventure round. The treasure hunt answers a spin and a claimed reward with the same record.</summary>
public sealed class Dmx_Data
{
    /// <summary>1 betting, 2 settling.</summary>
    public int curStep;

    public string period_index = "";

    /// <summary>How many robbers come.</summary>
    public int killedBlocksCount;

    /// <summary>The raided rooms.</summary>
    public List<int>? killedBlocks = [];

    /// <summary>-1 or 0 did not join, 1 escaped, 2 raided.</summary>
    public int isWin;

    public float remain_time;

    /// <summary>What the survivors share.</summary>
    public float total_reward;

    // The treasure hunt's.
    public float baoshi_num;
    public List<int>? numbers = [];
    public int remain_times;
    public int exp_type;
    public int total_num;
    public int win_num;
    public string win_uuid = "";
    public int item_type;
    public string item_id = "";
    public float item_num;

    /// <summary>The player's winnings or loss.</summary>
    public float amount;

    /// <summary>The player's stake, room by room.</summary>
    public int[]? userBet = new int[AdventureTerms.Rooms];
}
