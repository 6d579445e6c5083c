using Manor.Client.Platform.Ads;
using Manor.Client.Screens.Home.Decorations;
using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Buildings;

/// <summary>A building with animals in it, which can also be fed and decorated.</summary>
public abstract partial class AnimalPanel : BuildingPanel
{
    /// <summary>Raised with the feeds left today, after each feed.</summary>
    public const string FeedEvent = "ChangewyNum";

    /// <summary>Feeds left today, by the last status or feed answer.</summary>
    private float foodNum;

    public override void AddInfo(startUpgrade_Data status)
    {
        base.AddInfo(status);
        ChangewyNum(status.remain_times);
    }

    public void ChangewyNum(float foodNum)
    {
        this.foodNum = foodNum;
        text_sycs.Text = $"剩余{foodNum.Plain()}次";
        feedButton.Restyle("喂养", foodNum > 0 ? Tone.Green : Tone.Grey);
    }

    protected override void OnShown()
    {
        base.OnShown();
        EventCenter.GetInstance.AddEventListener<float>(FeedEvent, ChangewyNum);
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        OnBtnClick("btn_zx", () => UIManager.Show<PanelJY_ZX>(panel => panel.AddInfo(Index)));
        OnBtnClick("btn_wy", Feed);
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(FeedEvent, ChangewyNum);

    private void Feed()
    {
        if (AddData is null)
        {
            return;
        }

        // A feed answer counts as well as a status answer, so the day's last feed is followed by no ad.
        if (foodNum <= 0)
        {
            TipsHelper.Toast("今天喂养已完成!");
        }
        else if (GM.IsVip)
        {
            SendFeed(AdvMgr.NoAd);
        }
        else
        {
            AdvMgr.Required.GetAddShowAdv(SendFeed);
        }
    }

    private void SendFeed(string key)
    {
        if (key == AdvMgr.NoAd)
        {
            WSMgr.Send(Controller, "normalFeed", new { animal_type = Index });
        }
        else
        {
            WSMgr.Send(Controller, "advFeed", new { animal_type = Index, key });
        }
    }
}
