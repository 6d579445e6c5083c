using Manor.Engine.Hosting;

namespace Manor.Client.Platform;

/// <summary>The phone's activity that the game runs in. It carries the WeChat and Alipay bridges, and is the ads' context.</summary>
public static class HostActivity
{
    public const string PlayerClass = "com.manor.host.Player";
    public const string ActivityField = "currentActivity";

    /// <summary>Nothing when the game does not run on such a host.</summary>
    public static IJavaObject? Current => Game.Current.Host.Java.FindClass(PlayerClass)?.GetField(ActivityField) as IJavaObject;
}
