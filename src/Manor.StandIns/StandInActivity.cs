namespace Manor.StandIns;

/// <summary>The host activity. What a phone would hand to another app opens a sheet in the window instead.</summary>
internal static class StandInActivity
{
    public static StandInObject Create() => new StandInObject("LocalActivity")
        .Method("Login", _ => Sheet.Open(new LoginSheet()))
        .Method("微信登录失败", arguments => Log.Info($"本地授权未完成: {arguments[0]}"))
        .Method("GetAliPayUtil", _ => Sheet.Open(new IdentitySheet()))
        .Method("startActivity", arguments => StandInIntents.Start(arguments[0]))
        .Method("ShareImage", _ => TipsHelper.Toast("本地模式不会发送分享"))
        .Function("getApplicationContext", _ => new StandInObject("LocalContext"));
}
