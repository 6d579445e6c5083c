using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>Who may do what in a guild, and what each role earns.</summary>
internal static class GuildRules
{
    public const int MostMembers = 200;

    /// <summary>With two, the shares of a gift to an elder just use up the lowest fee.</summary>
    public const int MostVicePresidents = 2;

    public const int NeighbourDelaySeconds = 8;

    /// <summary>The part of a gift to <paramref name="recipient"/> that <paramref name="earner"/>, of the same guild, is paid.</summary>
    public static decimal ShareOf(Player earner, Player recipient) => (earner.GuildRole, earner.Id == recipient.Id) switch
    {
        (GuildRole.President, true) => 0.07m,
        (GuildRole.VicePresident, true) => 0.06m,
        (GuildRole.Elder, true) => 0.05m,
        (GuildRole.President or GuildRole.VicePresident, false) when earner.Outranks(recipient) => 0.01m,
        _ => 0,
    };

    public static bool Outranks(this Player player, Player other) => player.GuildRole < other.GuildRole;

    /// <summary>Refuses a player who is not in that guild, or whose role there is below <paramref name="least"/>.</summary>
    public static void MustHold(this Player player, GuildRole least, long guildId)
    {
        Refusal.If(player.GuildId == 0 || player.GuildId != guildId, "你不在该公会中");
        Refusal.If(player.GuildRole > least, least == GuildRole.President ? "只有会长可以进行此操作" : "你没有管理公会的权限");
    }
}
