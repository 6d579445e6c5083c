namespace Manor.Protocol.Gifts;

public static class GiftTerms
{
    /// <summary>The finest amount of gems that the ledger counts.</summary>
    public const decimal Unit = 0.0001m;

    /// <summary>The least that one gift gives, whatever the giver holds: each gift posts a letter to its recipient.</summary>
    public const int SmallestGift = 1;

    public const string TooSmall = "每次至少转赠1颗宝石";

    /// <summary>The share of a gift that the giver pays on top of it. Guild officers, roles 1 to 3, give for free.</summary>
    public static decimal FeeRate(int guildRole, bool isVip) => guildRole is >= 1 and <= 3 ? 0 : isVip ? 0.08m : 0.5m;

    /// <summary>The amount as the ledger moves it: cut to whole units.</summary>
    public static decimal Amount(decimal gems) => decimal.Floor(gems / Unit) * Unit;

    /// <summary>The fee on an amount at a rate, rounded up to a whole unit, so that no gift, however small, escapes it.</summary>
    public static decimal Fee(decimal amount, decimal rate) => decimal.Ceiling(amount * rate / Unit) * Unit;
}
