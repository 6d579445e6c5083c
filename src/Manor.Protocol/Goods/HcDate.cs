namespace Manor.Protocol.Goods;

/// <summary>The outcome of a synthesis.</summary>
public class HcDate
{
    public int code;

    /// <summary>The product.</summary>
    public string item_id = "";

    public int success_num;
    public int fail_num;
}
