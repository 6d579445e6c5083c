using System.Globalization;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>The guild records carry ids, counts and roles as text.</summary>
internal static class WireText
{
    public static string OnWire(this long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string OnWire(this GuildRole role) => ((long)role).OnWire();
}
