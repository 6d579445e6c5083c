namespace Manor.Server.Shared;

/// <summary>Something that a player did. Tasks, guild income and referral income all follow from deeds.</summary>
/// <param name="Amount">How many times or how much; each kind says which when it is not simply 1.</param>
/// <param name="ItemId">The item concerned, if any.</param>
/// <param name="OtherId">The other player or the guild, if any.</param>
internal sealed record Deed(DeedKind Kind, long PlayerId, decimal Amount = 1, string ItemId = "", long OtherId = 0)
{
    /// <summary>The gems that the house took on top of a gift. The officers' shares are paid out of them.</summary>
    public decimal Fee { get; init; }
}

internal enum DeedKind
{
    /// <summary>A new local account was made. The <see cref="Cast"/> is furnished instead.</summary>
    Registered,

    /// <summary>Every login, each reconnection included.</summary>
    LoggedIn,

    /// <summary>Amount of the item paid to the house; reported by <see cref="Ledger.Pay"/>.</summary>
    Spent,

    /// <summary>Reported by <see cref="RewardKeys.Redeem"/>.</summary>
    WatchedAd,

    Verified,
    SignedIn,
    Fed,

    /// <summary>An upgrade was paid for.</summary>
    Upgraded,

    Decorated,
    BoughtPlan,
    CollectedButler,

    /// <summary>Amount of the item used from the bag.</summary>
    Used,

    /// <summary>The scene's item.</summary>
    UnlockedScene,

    /// <summary>Amount of the item sold to the store.</summary>
    Sold,

    /// <summary>Amount of attempts on the item.</summary>
    Synthesised,

    /// <summary>The dish.</summary>
    Cooked,

    /// <summary>Amount of gems that refining gave.</summary>
    Refined,

    /// <summary>Amount of the item that changed hands with the other player; reported once for each side.</summary>
    Traded,

    /// <summary>Amount of gems staked in the adventure.</summary>
    Staked,

    /// <summary>Amount of treasure-hunt shares.</summary>
    BoughtShares,

    Spun,

    /// <summary>Amount of lottery draws.</summary>
    Drew,

    /// <summary>Amount of gems that the other player received, without the fee.</summary>
    Gifted,

    /// <summary>Amount of gems paid.</summary>
    BoughtVip,

    /// <summary>Joined or founded the guild.</summary>
    JoinedGuild,

    /// <summary>Accepted or declined; the other id is the <see cref="Letter.InvitationId"/>.</summary>
    AnsweredInvitation,
}
