/*
 * Declares the events that the ad service reports for initialisation and for its rewarded,
 * interstitial and splash ads. The proxies built on ListenerProxy call them from posted actions,
 * so implementations run on the main thread, after the service's own call may have returned.
 */
namespace Manor.Client.Platform.Ads;

public interface IInitResultListener
{
    void OnError(string message);

    void OnSuccess();
}

public interface IRewardListener
{
    void OnShow(string key);

    void OnError(string errorCode, string errorMessage);

    void OnClick();

    void OnClose(string key);

    void OnVideoEnd(string key);

    void OnVideoStart();

    /// <summary>The player has earned the reward. The key proves it to the game server.</summary>
    void OnReward(string key, int arg);

    void OnServiceResponse(int code);
}

public interface IInsertListener
{
    void OnShow();

    void OnClick();

    void OnClose();

    void OnError(string errorCode, string errorMessage);
}

public interface ISplashListener
{
    void OnShow();

    void OnError(string errorCode, string errorMessage);

    void OnClick();

    void OnClose();
}
