namespace Manor.Protocol.Lottery;

/// <summary>How often the player has drawn from each pool of the store lottery.</summary>
public class BxBoxData
{
    public float build_played_num;
    public float food_played_num;
    public List<lottery_rate_data> lottery_rate = [];
}

/// <summary>Empty: the odds are told by the help texts.</summary>
public class lottery_rate_data;
