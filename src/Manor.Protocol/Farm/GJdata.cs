namespace Manor.Protocol.Farm;

/// <summary>The butler's state.</summary>
public class GJdata
{
    public const int SecondsPerTopUp = 7200;

    /// <summary>Gold earned and not yet collected.</summary>
    public float butler_reward;

    /// <summary>When his work ends; 0 while he rests.</summary>
    public long butler_time;

    /// <summary>Top-ups used, of <see cref="total_times"/>.</summary>
    public int rec_times;

    public int total_times;
}

/// <summary>The gold collected from the butler.</summary>
public class GJjlData
{
    public float butler_reward;
}
