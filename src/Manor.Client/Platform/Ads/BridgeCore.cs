/*
 * Turns each ad operation into a call, by name, on the host's Java bridge class. Listeners are
 * wrapped in the proxies that translate Java events. The class is looked up on every call, and
 * where the host lacks it the call is skipped without an error and no listener hears anything.
 */
using Manor.Engine.Hosting;

namespace Manor.Client.Platform.Ads;

/// <summary>The gateway to the host's ad service: one operation for each of its calls. Results come only through the listeners.</summary>
public static class BridgeCore
{
    public const string Package = "com.manor.host.ads.";
    public const string LoaderClass = Package + "Loader";
    public const string BridgeClass = Package + "Bridge";

    /// <summary>
    /// Read afresh for each call rather than kept. It may be null, and is then passed on as a null
    /// argument.
    /// </summary>
    private static IJavaObject? Activity => HostActivity.Current;

    /// <summary>
    /// C# evaluates arguments before the call, so Install has run the loader before the bridge
    /// class is looked up. Initialisation gets the application context, while the other ad calls
    /// get the activity.
    /// </summary>
    public static void InitSdk(string userId, string appKey, IInitResultListener listener) =>
        Call("initSdk", Install(), userId, appKey, new InitResultCallback(listener));

    /// <summary>
    /// Calls the same Java method with one more argument, the proxy that answers the service's
    /// questions about the device.
    /// </summary>
    public static void InitSdk(string userId, string appKey, IInitResultListener listener, ICustomController controller) =>
        Call("initSdk", Install(), userId, appKey, new InitResultCallback(listener), new CustomControllerCallback(controller));

    public static void PreLoadReward(string userId, string posId) => Call("preLoadReward", Activity, userId, posId);

    public static void ShowReward(string userId, IRewardListener listener) =>
        Call("showReward", Activity, userId, new RewardCallback(listener));

    public static void PreLoadInsert(string userId, string posId) => Call("preLoadInsert", Activity, userId, posId);

    public static void ShowInsert(IInsertListener listener) => Call("showInsert", Activity, new InsertCallBack(listener));

    public static void PreLoadHorizontalInsert(string userId, string posId) => Call("preLoadHorizontal", Activity, userId, posId);

    /// <summary>
    /// Shares InsertCallBack with the other interstitial, so both report through the same Java
    /// interface.
    /// </summary>
    public static void ShowHorizontalInsert(IInsertListener listener) =>
        Call("showInsertHorizontal", Activity, new InsertCallBack(listener));

    public static void ShowSplash(string posId, ISplashListener listener) =>
        Call("showSplash", Activity, posId, new SplashCallBack(listener));

    public static void ShowToast(string message) => Call("showToast", message);

    /// <summary>Runs the loader, without which the service cannot be initialised.</summary>
    /// <returns>The application context.</returns>
    private static object? Install()
    {
        var context = Activity?.Call("getApplicationContext");
        // Without a loader class this step is skipped, and the context is still returned.
        Game.Current.Host.Java.FindClass(LoaderClass)?.Call("install", context);
        return context;
    }

    private static void Call(string method, params object?[] arguments) =>
        Game.Current.Host.Java.FindClass(BridgeClass)?.Call(method, arguments);
}
