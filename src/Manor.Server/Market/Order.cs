using Manor.Protocol;
using Manor.Protocol.Market;
using Manor.Server.Shared;

namespace Manor.Server.Market;

internal enum Side
{
    Sell = MarketTerms.SellOrder,
    Buy = MarketTerms.BuyOrder,
}

/// <summary>A standing offer, taken whole or not at all.</summary>
internal sealed record Order(long Id, long OwnerId, Side Side, string ItemId, int Quantity, decimal UnitPrice, long ExpiresAt)
{
    public decimal Total => Quantity * UnitPrice;

    /// <summary>What the owner has put in the market's keeping.</summary>
    public Lot Offered => Side == Side.Sell ? Goods : Gems;

    /// <summary>What the owner wants for it.</summary>
    public Lot Wanted => Side == Side.Sell ? Gems : Goods;

    private Lot Goods => new(ItemId, Quantity);

    private Lot Gems => new(ItemIds.Gem, Total);
}
