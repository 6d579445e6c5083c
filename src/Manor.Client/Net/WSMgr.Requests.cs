using Manor.Protocol.Account;

namespace Manor.Client.Net;

// The requests that more than one screen makes.
public sealed partial class WSMgr
{
    public string test_token_str { get; set; } = "";

    public string getDownloadUrl =>
        (GameConfigs.Current.DownloadApi is { Length: > 0 } host ? host.TrimEnd('/') : GameConfigs.Current.ApiUrl(""))
        + "/api/index/getDownloadUrl";

    /// <summary>Logs in with the token; not at all once the server has said that this version of the app is too old.</summary>
    public void Login(string token)
    {
        if (GM.Player.isNotLogin)
        {
            Log.Warning("当前版本已经过期, 不再登录");
            return;
        }

        if (token.Length == 0)
        {
            Log.Error("ERR");
        }

        Send("Index", "enter", new { token });
    }

    public void LoginTest() => Login(test_token_str);

    public void GetBagDate() => Send("Game", "inventory");

    public void UseItem(string id, int count) => Send("Game", "useItem", new { item_id = id, item_num = count });

    public void sellToStore(string id, int count) => Send("Game", "sellToStore", new { item_id = id, item_num = count });

    public void getDish() => Send("Game", "getDish");

    public void GetgetUserMoney() => Send("UserController", "getUserMoney");

    public void GetUserMoney() => GetgetUserMoney();

    /// <param name="isAhead">Whether the seat goes before what waited for this login, which may be stakes that need it.</param>
    public void SetDown(bool isAhead = false) =>
        SendMsg(JsonMgr.GetInstance.GetJson(new RequestEnvelope("Match", "siteDown", new { gameType = "battle", roomType = "gold" })),
            "Match_siteDown", belongsTo: null, isAhead);

    public void StandUp() => Send("BattleRound", "standUp");

    public void GetgetExploreWinner() => Send("ExploreRound", "getExploreCharts", new { chart_type = 1 });

    /// <summary>Asks where the newest package is, and opens that address in the browser.</summary>
    public void GetgetDownloadUrl() => ServerHelper.GetInstance.GetServerData(getDownloadUrl, (succeeded, body) =>
    {
        Log.Error(body);
        var address = succeeded ? ServerHelper.Parse<resultData>(body)?.result?.downloadUrl : null;
        Log.Error(address);
        if (!WebLink.Open(address))
        {
            TipsHelper.Toast("获取下载地址失败!!");
        }
    });

    private static void SendHeartbeat() => Send("Index", "index");
}
