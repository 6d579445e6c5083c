namespace Manor.Protocol.Wheel;

/// <summary>A prize of the wheel, and the answer to a spin.</summary>
public class Dzp_Iteminfo
{
    public int id;
    public int item_id;

    /// <summary>The chance of winning it, from 0 to 1.</summary>
    public float item_rate;

    public int item_num;
    public string item_name = "";
}
