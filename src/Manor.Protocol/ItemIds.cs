namespace Manor.Protocol;

/// <summary>The rows of the item table that code refers to by name.</summary>
public static class ItemIds
{
    public const string Gold = "1001";
    public const string Gem = "1002";
    public const string Milk = "1003";
    public const string Wool = "1004";
    public const string Egg = "1005";
}
