/*
 * Carries the ad service's Java callbacks over to the C# listeners. BridgeCore wraps a listener in
 * one of these proxies before handing it to the host. Those built on ListenerProxy only map a Java
 * method name to an action, which the base class posts to the game's main thread.
 * CustomControllerCallback implements IJavaProxy itself, because its caller needs the returned
 * value.
 */
using Manor.Engine.Hosting;

namespace Manor.Client.Platform.Ads;

public sealed class InitResultCallback : ListenerProxy
{
    private readonly IInitResultListener listener;

    public InitResultCallback(IInitResultListener listener) : base("com.kc.openset.listener.OSETInitListener")
    {
        this.listener = listener;
        Log.Info("苇舟 InitResultCallback init");
    }

    /// <summary>
    /// A null result makes Invoke throw MissingMethodException, so an unmapped name fails loudly.
    /// The lambda reads its argument only when the posted action runs.
    /// </summary>
    protected override Action? Forwarding(string method, Arguments arguments) => method switch
    {
        "onSuccess" => listener.OnSuccess,
        "onError" => () => listener.OnError(arguments.Text(0)),
        _ => null,
    };
}

public sealed class RewardCallback(IRewardListener listener) : ListenerProxy("com.kc.openset.ad.listener.OSETRewardListener")
{
    /// <summary>
    /// For example, "onReward" with "k1" and 1 becomes OnReward("k1", 1). A null text arrives as an
    /// empty string, and a value that Convert cannot turn into an int throws when the action runs.
    /// </summary>
    protected override Action? Forwarding(string method, Arguments arguments) => method switch
    {
        "onLoad" => Ignore,
        "onShow" => () => listener.OnShow(arguments.Text(0)),
        "onError" => () => listener.OnError(arguments.Text(0), arguments.Text(1)),
        "onClick" => listener.OnClick,
        "onClose" => () => listener.OnClose(arguments.Text(0)),
        "onVideoEnd" => () => listener.OnVideoEnd(arguments.Text(0)),
        "onVideoStart" => listener.OnVideoStart,
        "onReward" => () => listener.OnReward(arguments.Text(0), arguments.Number(1)),
        "onServiceResponse" => () => listener.OnServiceResponse(arguments.Number(0)),
        _ => null,
    };

    /// <summary>
    /// Gives a known event with nothing to do an action to post, since null would make Invoke
    /// throw.
    /// </summary>
    private static void Ignore()
    {
    }
}

public sealed class InsertCallBack(IInsertListener listener) : ListenerProxy("com.kc.openset.ad.listener.OSETInterstitialListener")
{
    protected override Action? Forwarding(string method, Arguments arguments) => method switch
    {
        "onShow" => listener.OnShow,
        "onClick" => listener.OnClick,
        "onClose" => listener.OnClose,
        "onError" => () => listener.OnError(arguments.Text(0), arguments.Text(1)),
        _ => null,
    };
}

public sealed class SplashCallBack(ISplashListener listener) : ListenerProxy("com.kc.openset.ad.listener.OSETSplashListener")
{
    protected override Action? Forwarding(string method, Arguments arguments) => method switch
    {
        "onShow" => listener.OnShow,
        "onError" => () => listener.OnError(arguments.Text(0), arguments.Text(1)),
        "onClick" => listener.OnClick,
        "onClose" => listener.OnClose,
        _ => null,
    };
}

/// <summary>The service waits for these answers, so they are given on its own thread.</summary>
public sealed class CustomControllerCallback(ICustomController listener) : IJavaProxy
{
    public string InterfaceName => BridgeCore.Package + "CustomController";

    /// <summary>
    /// Runs on the calling thread and returns the bool directly. The Java names come from nameof,
    /// so renaming a method of ICustomController also changes the name answered here.
    /// </summary>
    public object? Invoke(string method, params object?[] arguments) => method switch
    {
        nameof(listener.canReadLocation) => listener.canReadLocation(),
        nameof(listener.canUsePhoneState) => listener.canUsePhoneState(),
        nameof(listener.canUseOaid) => listener.canUseOaid(),
        nameof(listener.canUseMacAddress) => listener.canUseMacAddress(),
        nameof(listener.canUseNetworkState) => listener.canUseNetworkState(),
        nameof(listener.canUseStoragePermission) => listener.canUseStoragePermission(),
        nameof(listener.canReadInstalledPackages) => listener.canReadInstalledPackages(),
        nameof(listener.canUsePersonalizedAd) => listener.canUsePersonalizedAd(),
        nameof(listener.canUseSensor) => listener.canUseSensor(),
        _ => throw new MissingMethodException(InterfaceName, method),
    };
}
