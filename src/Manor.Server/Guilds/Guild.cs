/*
 * Holds one row of guilds, as GuildDirectory selects it.
 */
namespace Manor.Server.Guilds;

internal sealed record Guild(long Id, string Name, int Badge, string Notice);
