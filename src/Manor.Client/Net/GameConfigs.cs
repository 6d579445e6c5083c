namespace Manor.Client.Net;

/// <summary>The client's settings. The host reads them and hands them in at launch.</summary>
public sealed record GameConfigs
{
    public const string version = "2.0";
    public const int DefaultPort = 9711;

    public static GameConfigs Current =>
        Game.Current.TryGetSingleton<GameConfigs>(out var configs)
            ? configs
            : throw new InvalidOperationException("Launch the game first.");

    /// <summary>The game server's WebSocket.</summary>
    public required Uri Address { get; init; }

    /// <summary>The web API's host.</summary>
    public required Uri Api { get; init; }

    /// <summary>The host of the download-link service, where that is not the web API's.</summary>
    public string DownloadApi { get; init; } = "";

    public string ChatGroupUrl { get; init; } = "https://qm.qq.com/q/ManorFarm0";

    /// <summary>A web server whose Date header gives the network time, where that is not the web API.</summary>
    public string TimeServerUrl { get; init; } = "";

    public string SaveKey { get; init; } = "manor-save-key1";
    /// <summary>The key of the text scrambler, which repeats it over the text and so needs one character at least.</summary>
    public string ScrambleKey
    {
        get;
        init => field = value.Length > 0 ? value : throw new ArgumentException("The scrambler's key (scramble-key) must not be empty.");
    } = "manor";
    public string AdAppKey { get; init; } = "4D414E4F52000001";
    public string AdRewardPlacement { get; init; } = "4D414E4F520000000000000000000001";
    public string AdInsertPlacement { get; init; } = "4D414E4F520000000000000000000002";
    public string AdHorizontalPlacement { get; init; } = "4D414E4F520000000000000000000003";
    public string AdSplashPlacement { get; init; } = "4D414E4F520000000000000000000004";
    public string UpdateUrl { get; init; } = "";
    public string UpdateSha256 { get; init; } = "";
    public string ContentServerUrl { get; init; } = "";

    public string NoticeUrl => ApiUrl("/api/index/notice");
    public string tokenurl => ApiUrl("/api/user/wechatLogin");

    public string ApiUrl(string path) => Api.AbsoluteUri.TrimEnd('/') + path;
}
