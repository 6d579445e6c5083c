using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Buildings;

/// <summary>What the four building screens share: the level, and the upgrade with its price and countdown.</summary>
public abstract partial class BuildingPanel : UIBase
{
    protected const string Controller = "BuildingController";

    // A price that has just changed takes no tap for a moment: a tap made before the player could see it was meant for the last.
    private const double PriceSettles = 0.5;

    private static readonly Wait Second = Wait.Seconds(1);

    private long LostTime;
    private float CdTime;
    private Routine? Coroutine;

    // Whether the last status answer still tells how the building stands. It stops doing so when its upgrade's countdown ends
    // and when the screen is shown again, and a tap buys nothing until the next answer has shown its price.
    private bool isCurrent;
    private double priceChangedAt = double.NegativeInfinity;

    /// <summary>One of the <see cref="BuildingTypes"/>.</summary>
    protected int Index { get; }

    protected startUpgrade_Data? AddData { get; private set; }

    protected bool IsFullLevel => AddData?.level >= startUpgrade_Data.FullLevel;

    private bool IsUpgrading => AddData?.status == startUpgrade_Data.Upgrading;

    /// <summary>The row that the coming upgrade leads to, which holds its price.</summary>
    protected Build_info? NextRow => AddData is null || IsFullLevel ? null : ItemMgr.GetInstance.GetBuild_info(AddData.building_id + 1);

    protected virtual string FullLevelPrice => "已满级";

    public virtual void AddInfo(startUpgrade_Data status)
    {
        var hasJustFinished = status.level > AddData?.level;
        (AddData, CdTime, isCurrent) = (status, status.upgrade_time, true);
        text_Lv.Text = LevelText(status.level);
        LostTime = NumHelper.GetInstance.GetSecondForUnixTime(status.upgrade_end_time);
        if (status.status == startUpgrade_Data.Upgrading)
        {
            Log.Info("正在升级");
            Coroutine?.Stop();
            Coroutine = IsShown ? StartRoutine(CountDown(status)) : null;
        }
        else if (status.status == startUpgrade_Data.Idle)
        {
            Coroutine?.Stop();
            ShowIdle(hasJustFinished ? "升级完成" : IsFullLevel ? "已经是最高等级" : DurationText());
        }

        ChangeLvShow();
    }

    protected virtual string LevelText(int level) => $"{level}级";

    protected override void OnShown() => AskAgain();

    /// <summary>Asks how the building stands, and takes no tap on the upgrade until the answer has been drawn.</summary>
    public void AskAgain()
    {
        isCurrent = false;
        AskForStatus();
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_sj", Upgrade);
    }

    private void AskForStatus() => WSMgr.Send(Controller, "checkUpgradeStatus", new { building_type = Index });

    private void ChangeLvShow()
    {
        var price = IsFullLevel ? FullLevelPrice : NextRow is { } next ? "x" + next.Consume.Plain() : "--";
        if (text_UpLvGoldNum.Text is { Length: > 0 } shown && shown != price)
        {
            priceChangedAt = Game.Time.RealNow;
        }

        text_UpLvGoldNum.Text = price;
        upgradeButton.Restyle(IsFullLevel ? "满级" : IsUpgrading ? "升级中" : "升级", IsFullLevel || IsUpgrading ? Tone.Grey : Tone.Amber);
    }

    // The upgrade has ended by the clock, and the price that the building's new level asks is the server's to tell.
    private void AwaitNextPrice()
    {
        isCurrent = false;
        text_UpLvGoldNum.Text = "--";
        upgradeButton.Restyle("升级", Tone.Grey);
    }

    private string DurationText() => !int.TryParse(NextRow?.Time, out var seconds) ? "" : "升级需要" + seconds switch
    {
        < 60 => $"{seconds}秒",
        < 3600 => $"{(seconds / 60f).Amount()}分钟",
        _ => $"{(seconds / 3600f).Amount()}小时",
    };

    private void ShowIdle(string line) => (slider.Node.Active, text_timer.Text) = (false, line);

    private void Upgrade()
    {
        if (IsFullLevel)
        {
            TipsHelper.Toast("当前建筑等级已满!!");
        }
        else if (!isCurrent || Game.Time.RealNow - priceChangedAt < PriceSettles)
        {
            // The price on screen may be the last level's, and the answer on its way redraws it; or it has only just changed.
        }
        else if (IsUpgrading)
        {
            TipsHelper.Toast("建筑正在升级中");
        }
        else if (NextRow is { } next)
        {
            var level = AddData!.level;
            GM.GetInstance.ChangeGoldNum(-next.Consume, paid =>
            {
                if (paid)
                {
                    // The level names the price that was shown: the server refuses if the building has moved on meanwhile.
                    WSMgr.Send(Controller, "startUpgrade", new { building_type = Index, level });
                }
            });
        }
    }

    private IEnumerator CountDown(startUpgrade_Data status)
    {
        slider.Node.Active = true;
        var hasCounted = LostTime > 0;
        while (LostTime > 0)
        {
            // The clock has the last word: counted seconds fall behind while the device sleeps.
            LostTime = Math.Min(LostTime - 1, NumHelper.GetInstance.GetSecondForUnixTime(status.upgrade_end_time));
            text_timer.Text = "升级剩余时间" + NumHelper.GetInstance.GetHHMMSSforUnixTime(LostTime);
            slider.Value = CdTime > 0 ? 1 - LostTime / CdTime : 1;
            yield return Second;
        }

        slider.Value = 1;
        ShowIdle("升级完成");
        text_Lv.Text = LevelText(Math.Min(status.level + 1, startUpgrade_Data.FullLevel));
        text_Lv.Node.TweenScale(1.4f, 0.15f).Looped(2, yoyo: true);
        AwaitNextPrice();

        // The next upgrade has another price. When the server said that an upgrade runs whose end has passed by our clock, the
        // pause keeps a server whose clock is behind from being asked without end.
        if (!hasCounted)
        {
            yield return Second;
        }

        AskForStatus();
    }
}
