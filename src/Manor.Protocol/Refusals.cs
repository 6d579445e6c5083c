namespace Manor.Protocol;

/// <summary>The refusal messages that the client recognises by their text.</summary>
public static class Refusals
{
    /// <summary>The client logs in again with its saved token.</summary>
    public const string LoginExpired = "登录信息已过期，请重新登录！";

    /// <summary>The client forgets its token and returns to the login screen.</summary>
    public const string WrongToken = "TOKEN有误，请重新登陆";

    /// <summary>Shown to nobody.</summary>
    public const string BadOperation = "操作错误";

    /// <summary>Shown to nobody.</summary>
    public const string NoSuchRoom = "房间不存在";
}
