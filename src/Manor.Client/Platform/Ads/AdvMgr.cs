namespace Manor.Client.Platform.Ads;

/// <summary>Shows ads. A screen asks for a rewarded video and gets back the key that proves it was watched.</summary>
public sealed partial class AdvMgr : BaseMangerMono<AdvMgr>
{
    /// <summary>What an ad-free player gets in place of a key.</summary>
    public const string NoAd = "no_adv";

    private static readonly Wait HandOverDelay = Wait.Seconds(2.15f);

    /// <summary>A reward goes to the latest request, whichever request showed the video.</summary>
    private Action<string>? AdvCallBack;
    private Action? whenUnrewarded;

    private static string AppKey => GameConfigs.Current.AdAppKey;
    private static string POS_ID_RewardVideo => GameConfigs.Current.AdRewardPlacement;
    private static string POS_ID_Insert => GameConfigs.Current.AdInsertPlacement;
    private static string POS_ID_Insert_Horizontal => GameConfigs.Current.AdHorizontalPlacement;
    private static string POS_ID_Splash => GameConfigs.Current.AdSplashPlacement;
    private static string userId => GM.Player.uuid;

    /// <summary>The game has toasts of its own, so this one shows nothing.</summary>
    public static void ShowToast(string text)
    {
    }

    /// <summary>Calls back with the key after the video, or with <see cref="NoAd"/> at once. No reward, no call.</summary>
    /// <param name="unrewarded">Called instead when the video fails or is closed early.</param>
    public void GetAddShowAdv(Action<string> callback, Action? unrewarded = null)
    {
        TipsHelper.Toast("正在加载广告,请稍后!!");
        if (GM.Player.no_adv == 1)
        {
            callback(NoAd);
            return;
        }

        ShowReward();
        (AdvCallBack, whenUnrewarded) = (callback, unrewarded);
    }

    public void AddInit()
    {
        Log.Error("uuid:" + userId);
        BridgeCore.InitSdk(userId, AppKey, new InitResultListener());
        PreLoadReward();
    }

    public void ShowReward()
    {
        BridgeCore.ShowReward(userId, new RewardListener(this));
        PreLoadReward();
    }

    public void PreLoadReward() => BridgeCore.PreLoadReward(userId, POS_ID_RewardVideo);

    public void PreLoadInsert() => BridgeCore.PreLoadInsert(userId, POS_ID_Insert);

    public void PreLoadHorizontalInsert() => BridgeCore.PreLoadHorizontalInsert(userId, POS_ID_Insert_Horizontal);

    public void ShowSplash() => BridgeCore.ShowSplash(POS_ID_Splash, new SplashListener());

    public void ShowInsert() => BridgeCore.ShowInsert(new InsertListener());

    public void ShowHorizontalInsert() => BridgeCore.ShowHorizontalInsert(new HorizontalInsertListener());

    protected override void BeforeFirstFrame() => AddInit();

    // A phone may drop the connection behind a video, and the key is about to be sent.
    private IEnumerator HandOver(string key, int arg)
    {
        while (WSMgr.Required.IsClosed)
        {
            yield return null;
        }

        yield return HandOverDelay;
        AdvCallBack?.Invoke(key);
        TipsHelper.GetInstance?.AddOnekeyTips("成功领取广告奖励!!", 2);
        Log.Error($"成功领取广告奖励arg:{arg}");
    }
}
