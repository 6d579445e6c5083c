namespace Manor.Client.Screens.Social.Guilds;

/// <summary>The player's own place in a guild, as the client keeps it. The role decides the fee that a gift is charged.</summary>
internal static class Membership
{
    private const string NoGuild = "0";

    public static bool HasGuild => GM.Player.ghid != NoGuild;

    /// <summary>Sends a request whose whole payload is the player's guild.</summary>
    public static void Ask(string action) => WSMgr.Send("Guild", action, new { guild_id = GM.Player.ghid });

    public static void BecomePresident(string guildId) => Save(guildId, role: 1);

    public static void BecomeVicePresident(string guildId) => Save(guildId, role: 2);

    public static void Leave() => Save(NoGuild, role: 0);

    private static void Save(string guildId, int role)
    {
        (GM.Player.ghid, GM.Player.ghrole) = (guildId, role);
        GM.GetInstance.SaveData();
    }
}
