using Manor.Client.Platform.Ads;
using Manor.Engine.Hosting;

namespace Manor.StandIns;

/// <summary>The ad service's two classes. There is nothing to load, and every ad is an <see cref="AdSheet"/>.</summary>
internal static class StandInAds
{
    public static StandInObject Loader() => new StandInObject(BridgeCore.LoaderClass).Method("install", Nothing);

    /// <summary>
    /// Arguments are read by position, so these indexes must match the calls: showReward takes the
    /// user at 1 and the listener at 2.
    /// </summary>
    public static StandInObject Bridge() => new StandInObject(BridgeCore.BridgeClass)
        .Method("initSdk", arguments => Listener(arguments[3]).Invoke("onSuccess"))
        .Method("preLoadReward", Nothing)
        .Method("preLoadInsert", Nothing)
        .Method("preLoadHorizontal", Nothing)
        .Method("showReward", arguments => Sheet.Open(new AdSheet(Listener(arguments[2]), (string)arguments[1]!)))
        .Method("showInsert", ShowUnrewarded)
        .Method("showInsertHorizontal", ShowUnrewarded)
        .Method("showSplash", ShowUnrewarded)
        .Method("showToast", arguments => TipsHelper.Toast((string?)arguments[0]));

    private static IJavaProxy Listener(object? argument) => (IJavaProxy)argument!;

    /// <summary>
    /// Takes the listener from the last place, however many arguments come before it.
    /// </summary>
    private static void ShowUnrewarded(object?[] arguments) => Sheet.Open(new AdSheet(Listener(arguments[^1]), rewardedUser: null));

    private static void Nothing(object?[] arguments)
    {
    }
}
