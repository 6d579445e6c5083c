/*
 * Holds AdvMgr's reactions to ad events. RewardListener drives the reward flow: it either starts
 * HandOver, which later calls the requester back with the key, or calls whenUnrewarded. The others
 * only log or do nothing.
 */
namespace Manor.Client.Platform.Ads;

public sealed partial class AdvMgr
{
    private sealed class InitResultListener : IInitResultListener
    {
        public void OnError(string message) { }

        public void OnSuccess() { }
    }

    private sealed class RewardListener(AdvMgr ads) : IRewardListener
    {
        /// <summary>
        /// Belongs to one showing, as ShowReward makes a new listener each time. OnReward sets it
        /// and OnClose reads it.
        /// </summary>
        private bool isRewarded;

        // The key pays whoever holds it, so no log line has it.
        public void OnReward(string key, int arg)
        {
            Log.Error($"uuid:{userId}key:");
            isRewarded = true;
            // HandOver waits for an open connection and then 2.15 seconds more, so the requester's
            // callback runs well after this method returns.
            MonoMgr.GetInstance.StartCoroutine(ads.HandOver(key, arg));
        }

        public void OnError(string errorCode, string errorMessage)
        {
            Log.Error($"激励广告加载错误->OnError-> errorCode:{errorCode},errorMessage:{errorMessage}");
            ads.PreLoadReward();
            // Read from the manager at this moment, so it is the latest request's callback, and
            // null when that request gave none.
            ads.whenUnrewarded?.Invoke();
        }

        public void OnShow(string key) { }

        public void OnClick() { }

        public void OnClose(string key)
        {
            if (!isRewarded)
            {
                ads.whenUnrewarded?.Invoke();
            }
        }

        public void OnVideoEnd(string key) { }

        public void OnVideoStart() { }

        public void OnServiceResponse(int code) { }
    }

    private sealed class SplashListener : ISplashListener
    {
        public void OnShow() => Log.Error("显示开屏广告");

        public void OnError(string errorCode, string errorMessage) => Log.Error("开屏广告加载错误");

        public void OnClick() { }

        public void OnClose() { }
    }

    private class InsertListener : IInsertListener
    {
        public void OnShow() { }

        public void OnClick() { }

        public void OnClose() { }

        public void OnError(string errorCode, string errorMessage) { }
    }

    private sealed class HorizontalInsertListener : InsertListener;
}
