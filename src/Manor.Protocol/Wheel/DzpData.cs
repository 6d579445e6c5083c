namespace Manor.Protocol.Wheel;

/// <summary>The prize wheel, and what the player can pay for a spin with.</summary>
public class DzpData
{
    public int tickets_num;

    /// <summary>The ad spins left today.</summary>
    public int adv_num;

    /// <summary>In the order of the slots.</summary>
    public List<Dzp_Iteminfo> list = [];
}
