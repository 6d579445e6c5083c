namespace Manor.Client.Screens.Social.Guilds;

/// <summary>The roles as the guild records carry them. The player state keeps the same numbers as integers.</summary>
internal static class GuildRoles
{
    public const string President = "1";
    public const string VicePresident = "2";
    public const string Elder = "3";
    public const string Member = "4";

    public static string TitleOf(string role) => role switch
    {
        President => "会长",
        VicePresident => "副会长",
        Elder => "长老",
        Member => "成员",
        _ => "",
    };

    /// <summary>What the role brings, as a title and its terms; nothing for a plain member.</summary>
    public static (string Title, string Terms)? RightsOf(string role)
    {
        const string NoFee = "1.转赠其他玩家免手续费\n\r";
        const string MembersShare = "3.其他玩家转赠公会成员宝石，会长额外收到交易额1 % 宝石\n\r";
        return role switch
        {
            President => ("会长权益", NoFee + "2.其他玩家转赠会长宝石时，会长额外收到交易额7 % 宝石\n\r" + MembersShare),
            VicePresident => ("副会长权益", NoFee + "2.其他玩家转赠会长宝石时，会长额外收到交易额6 % 宝石\n\r" + MembersShare),
            Elder => ("长老权益", NoFee + "2.其他玩家转赠会长宝石时，会长额外收到交易额5 % 宝石\n\r"),
            _ => null,
        };
    }
}
