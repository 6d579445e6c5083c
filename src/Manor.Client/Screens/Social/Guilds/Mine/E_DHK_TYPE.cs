namespace Manor.Client.Screens.Social.Guilds.Mine;

/// <summary>The pages of the guild's confirm dialog.</summary>
public enum E_DHK_TYPE
{
    NULL = 0,
    移除 = 1,
    解散 = 2,
    退出 = 3,
    邀请 = 4,
}
