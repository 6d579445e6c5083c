namespace Manor.Protocol.Guilds;

/// <summary>What the guild screens and the server must agree on.</summary>
public static class GuildTerms
{
    /// <summary>In gems.</summary>
    public const int FoundingPrice = 1_100_000;

    /// <summary>Badges are numbered from 1.</summary>
    public const int BadgeCount = 8;

    public const int LongestName = 8;
    public const int LongestNotice = 60;
}
