using Manor.Protocol;
using Manor.Server.Shared;

namespace Manor.Server.Friends;

/// <summary>What a friend's deed earns the player who invited them.</summary>
/// <param name="Kind">As the income list numbers it.</param>
internal sealed record Commission(int Kind, string ItemId, decimal Amount)
{
    public static Commission? For(Deed deed) => deed.Kind switch
    {
        DeedKind.UnlockedScene => new(1, ItemIds.Cash, 1),
        DeedKind.Refined => new(2, ItemIds.Gem, deed.Amount * 0.05m),
        DeedKind.BoughtVip => new(3, ItemIds.Gem, deed.Amount * 0.1m),
        DeedKind.WatchedAd => new(4, ItemIds.Cash, 0.01m),
        DeedKind.BoughtPlan => new(5, ItemIds.Gem, 2),
        _ => null,
    };

    public static decimal FactorOf(int manorRank) => manorRank switch
    {
        3 => 1.2m,
        4 => 1.5m,
        5 => 2,
        _ => 1,
    };

    /// <summary>The inviter's own inviter gets half as much in gems, and no cash.</summary>
    public Commission? ForIndirectInviter() => ItemId == ItemIds.Gem ? this with { Amount = Amount / 2 } : null;
}
