namespace Manor.Protocol.Adventure;

/// <summary>A row of the bettors' ranking.</summary>
public sealed class Dmx_pdDate
{
    /// <summary>"1" while the reward is only expected.</summary>
    public string type = "";

    public string uuid = "";
    public string username = "";
    public string avatar = "";
    public float daily_play;
    public float except_income;
}
