using System.Globalization;

namespace Manor.Server.Shared;

/// <summary>An account of the ledger. A player's id converts to that player's purse.</summary>
internal readonly record struct Purse(string Key)
{
    /// <summary>Where rewards come from and prices go: the one purse that may be overdrawn.</summary>
    public static readonly Purse House = new("house");

    /// <summary>Holds what is at stake, such as a market's goods or a round's pot, and can pay out no more than it was given.</summary>
    public static Purse Escrow(string name) => new($"escrow:{name}");

    public static implicit operator Purse(long playerId) => new(playerId.ToString(CultureInfo.InvariantCulture));
}
