namespace Manor.Protocol;

/// <summary>The rows of the item table that code refers to by name.</summary>
public static class ItemIds
{
    public const string Gold = "1001";
    public const string Gem = "1002";
    public const string Milk = "1003";
    public const string Wool = "1004";
    public const string Egg = "1005";

    /// <summary>Red-envelope cash, in yuan.</summary>
    public const string Cash = "1006";

    public const string RefineTicket = "1007";
    public const string LotteryTicket = "1008";
    public const string SignTicket = "1009";
    public const string DayActivity = "1010";
    public const string WeekActivity = "1011";
}
