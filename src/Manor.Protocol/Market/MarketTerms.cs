namespace Manor.Protocol.Market;

/// <summary>The codes and limits of the market that both ends keep to.</summary>
public static class MarketTerms
{
    public const int SellOrder = 1;
    public const int BuyOrder = 2;

    public const int LargestBuyOrder = 9999;

    // The band of unit prices, as shares of an item's reference price.
    public const float LowestPrice = 0.9f;
    public const float HighestPrice = 1.1f;

    /// <summary>The type in a request that asks for goods of every type.</summary>
    public const int AnyType = 1;

    /// <summary>Maps are type 9 in the item table and in requests, but 6 in answers.</summary>
    public static int ProductType(int itemType) => itemType == 9 ? 6 : itemType;
}
