using System.Globalization;

namespace Manor.Server.Shared;

/// <summary>A player as they were when read. Change one through <see cref="Players.Update"/>.</summary>
/// <param name="Head">Which of the <see cref="HeadImages"/>, from 1.</param>
/// <param name="VipUntil">Unix seconds; 0 for somebody who never was a VIP.</param>
/// <param name="InviterId">0 for nobody.</param>
/// <param name="GuildId">0 for no guild.</param>
internal sealed record Player(
    long Id,
    string Nickname,
    int Head,
    long CreatedAt,
    long VipUntil,
    bool IsAdFree,
    bool IsVerified,
    long InviterId,
    int ManorRank,
    int HomeLevel,
    long GuildId,
    GuildRole GuildRole,
    string Qq,
    string Wechat)
{
    /// <summary>The id as the wire carries it.</summary>
    public string Uuid => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Played by the server; nobody can log in as one.</summary>
    public bool IsNeighbour => Cast.IsNeighbour(Id);

    /// <summary>Follows from <see cref="VipUntil"/>; not stored.</summary>
    public bool IsVip { get; init; }

    /// <summary>The address of <see cref="Head"/>; not stored.</summary>
    public string Avatar { get; init; } = "";
}

internal enum GuildRole
{
    None = 0,
    President = 1,
    VicePresident = 2,
    Elder = 3,
    Member = 4,
}
