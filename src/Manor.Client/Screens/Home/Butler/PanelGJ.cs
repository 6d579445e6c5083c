using Manor.Client.Platform.Ads;
using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Butler;

/// <summary>The butler: the gold that he has earned, and how long he will go on working.</summary>
public sealed partial class PanelGJ : UIBase
{
    private const string Controller = "UserController";

    private static readonly Wait ww = Wait.RealSeconds(1);

    private GJdata? Add;
    private Routine? Coroutine;
    private long gjtimer;

    /// <summary>The top-up that was last asked for came from an ad, and is announced once the server accepts it.</summary>
    private bool isAdTopUp;

    public void Addinfo(GJdata butler)
    {
        Add = butler;
        (numText.Text, breathing.Enabled) = ("x" + butler.butler_reward.Amount(), butler.butler_reward > 0);
        ShowTime(butler.butler_time);
    }

    /// <summary>The server has accepted a top-up.</summary>
    public void ChangeTimerAndNum(GJdata butler)
    {
        Add?.rec_times += 1;
        ShowTime(butler.butler_time);
        if (isAdTopUp)
        {
            TipsHelper.Toast("管家奖励已发放!!");
        }
    }

    protected override void OnShown() => GetcountButlerReward();

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", TopUp);
        OnBtnClick("btn_2", GetgetButlerReward);
    }

    private static void GetcountButlerReward() => WSMgr.Send(Controller, "countButlerReward");

    private void GetgetButlerReward()
    {
        WSMgr.Send(Controller, "getButlerReward");
        (numText.Text, breathing.Enabled) = ("x0", false);
    }

    private void TopUp()
    {
        if (Add is null)
        {
            return;
        }

        if (GM.IsVip)
        {
            GetbutlerAddTime(adKey: null);
        }
        else
        {
            AdvMgr.Required.GetAddShowAdv(key => GetbutlerAddTime(key));
        }
    }

    /// <param name="adKey">The proof of the ad that was watched for it, which the server redeems; none for a VIP.</param>
    private void GetbutlerAddTime(string? adKey)
    {
        if (Add?.rec_times < Add?.total_times)
        {
            isAdTopUp = adKey is not null;
            WSMgr.Send(Controller, "butlerAddTime", adKey is null ? null : new { key = adKey });
        }
        else
        {
            TipsHelper.Toast("广告次数不足!!");
        }
    }

    private void ShowTime(long endTime)
    {
        adText.Text = $"看广告补充时间({Add?.rec_times}/{Add?.total_times})";
        ChangeDjsTimer(endTime);
        UIManager.Find<PanelJYHome>()?.ChangeGjTimer(endTime);
    }

    private void ChangeDjsTimer(long endTime)
    {
        gjtimer = endTime;
        Coroutine?.Stop();
        ShowButler(isWorking: endTime != 0);
        Coroutine = endTime != 0 && IsShown ? StartRoutine(CountDown()) : null;
    }

    private IEnumerator CountDown()
    {
        while ((textgjtimer.Text = NumHelper.GetInstance.GetOffsetTimeToHHMMSS(gjtimer)) != NumHelper.TimeIsUp)
        {
            // Work that runs past midnight belongs to none of the new day's top-ups.
            var hired = Math.Max(1, Add?.rec_times ?? 0) * (float)GJdata.SecondsPerTopUp;
            jdt.Value = NumHelper.GetInstance.GetOffsetTimeDvalue(gjtimer) / hired;
            yield return ww;
        }

        ShowButler(isWorking: false);
    }

    private void ShowButler(bool isWorking)
    {
        jobText.Text = isWorking ? "管家工作中..." : "管家休息中...";
        gjJob.Sprite = ListSpr[isWorking ? 1 : 0];
        (jdt.Value, textgjtimer.Text) = (0, NumHelper.TimeIsUp);
    }
}
