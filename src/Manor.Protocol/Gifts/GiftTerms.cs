namespace Manor.Protocol.Gifts;

public static class GiftTerms
{
    /// <summary>The share of a gift that the giver pays on top of it. Guild officers, roles 1 to 3, give for free.</summary>
    public static decimal FeeRate(int guildRole, bool isVip) => guildRole is >= 1 and <= 3 ? 0 : isVip ? 0.08m : 0.5m;
}
