namespace Manor.Client.Screens.Social.Guilds.Logs;

/// <summary>The views of the guild's log screen.</summary>
public enum E_CKSY_TYPE
{
    本日收支 = 0,
    我的宝石 = 1,
    我的收益 = 2,
}
