namespace Manor.Protocol.Goods;

/// <summary>The outcome of refining.</summary>
public class get_goldData
{
    /// <summary>The gems gained.</summary>
    public float get_gold;
}
