namespace Manor.Protocol.Vip;

/// <summary>The answer to "buyVip".</summary>
public class Vipdata
{
    /// <summary>When VIP now ends, in Unix seconds.</summary>
    public string vip_time = "";
}

public static class VipTerms
{
    public const int Price = 666;
    public const int Days = 30;
}
