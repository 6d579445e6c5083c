using Manor.Engine.Hosting;
using Manor.Protocol.Account;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.StandIns;

/// <summary>Stands in for an ad: three seconds that can be cut short. Seen to its end, a rewarded one fetches its key.</summary>
public sealed class AdSheet : Sheet
{
    private const float Seconds = 3;

    private readonly IJavaProxy listener;
    private readonly string? rewardedUser;
    private readonly Slider progress;
    private readonly Label secondsLeft;

    /// <param name="rewardedUser">Who earns the key; nothing for an interstitial or splash ad.</param>
    public AdSheet(IJavaProxy listener, string? rewardedUser)
    {
        (this.listener, this.rewardedUser) = (listener, rewardedUser);
        Layout(Dialog("广告时间",
            LocalMark("不会播放真实广告。"),
            Box(Caption("庄园鲜奶", Theme.Huge, Theme.Gold).Sized(400, 100).At(-190, 130),
                    Caption("每天一杯 元气满满", Theme.Large).Sized(400, 60).At(-190, 45),
                    Picture("Home/cow", 290, 236).At(-160, -120),
                    Picture("Item/milk", 330).At(220, -20))
                .Skin("Farm/pasture").Sized(848, 500),
            ProgressBar(out progress, Caption().As(out secondsLeft)),
            Text(rewardedUser is null ? "广告即将结束" : "看完即可获得奖励，提前关闭则没有奖励", Theme.Body, Theme.SoftInk)));
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", Leave);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        listener.Invoke("onShow", "");
        if (rewardedUser is not null)
        {
            listener.Invoke("onVideoStart");
        }

        // Starting shown at 0 makes the first pass write the label. Seconds are rounded up, so 2.4
        // left reads as 3, and the label changes only when that number does.
        for (var (left, shown) = (Seconds, 0); left > 0; left -= Time.RealDelta)
        {
            // Goes from 0 to 1 as the time runs out: with 1.5 seconds left it is 0.5.
            progress.Value = 1 - left / Seconds;
            if (shown != (int)MathF.Ceiling(left))
            {
                shown = (int)MathF.Ceiling(left);
                secondsLeft.Text = $"{shown}秒";
            }

            yield return null;
        }

        if (rewardedUser is not null)
        {
            listener.Invoke("onVideoEnd", "");
            var form = new Dictionary<string, string> { [RewardKeyData.UserField] = rewardedUser };
            // The sheet does not wait for the answer before it leaves, so the listener can hear
            // onClose before onReward or onError.
            ServerHelper.GetInstance.POSTServerData(GameConfigs.Current.ApiUrl(RewardKeyData.Path), form, Reward);
        }

        Leave();
    }

    private void Reward(bool succeeded, string body)
    {
        // A reply without a key, or with an empty one, counts as a failure even if the request
        // succeeded.
        if (succeeded && ServerHelper.Parse<RewardKeyData>(body) is { key.Length: > 0 } answer)
        {
            listener.Invoke("onReward", answer.key, 0);
        }
        else
        {
            listener.Invoke("onError", "no_key", "The server gave no reward key.");
            TipsHelper.Toast("本地广告服务未能取得奖励凭证");
        }
    }

    private void Leave()
    {
        listener.Invoke("onClose", "");
        Close();
    }
}
