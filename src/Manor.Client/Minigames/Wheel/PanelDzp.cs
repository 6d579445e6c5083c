using System.Globalization;
using Manor.Client.Platform.Ads;
using Manor.Client.UI.Popups;
using Manor.Protocol.Wheel;

namespace Manor.Client.Minigames.Wheel;

/// <summary>The prize wheel. This file pays for a spin; the server draws, and the wheel then turns to its prize.</summary>
public sealed partial class PanelDzp : UIBase
{
    private const int MostCounted = 99999;

    /// <summary>The server's last list, less what has been spent since.</summary>
    private DzpData AddDate = new();

    /// <summary>From the tap on a spin button until the prize is shown.</summary>
    public bool IsRolling { get; private set; }

    public void ChangeWheelList(DzpData data)
    {
        AddDate = data;
        DzpCJ_Datas = [.. data.list.OfType<Dzp_Iteminfo>()];
        Log.Error(DzpCJ_Datas.Length.Plain());
        LayOutSlots();
        ChangeNumText();
        ChangeTextTimer();
    }

    public void ChangeNumText() => (TextAdvNum.Text, Textnum.Text) = ($"剩余次数:{AddDate.adv_num.Plain()}次", AddDate.tickets_num.Plain());

    public void ChangeTextTimer() => TextTimer.Text = NumHelper.GetInstance.GetTimeUntilMidnight() + "后可免费抽奖";

    /// <summary>The ticket spin.</summary>
    public void CJQOnClick()
    {
        if (AddDate.tickets_num <= 0)
        {
            Refuse("抽奖券不足");
            return;
        }

        AddDate.tickets_num = OneLess(AddDate.tickets_num);
        WSMgr.Send("Store", "wheel");
        ChangeNumText();
    }

    /// <summary>The ad spin, which a VIP gets without the video.</summary>
    public void AdvOnClick()
    {
        if (Player.isVip is not (0 or 1))
        {
            IsRolling = false;
        }
        else if (AddDate.adv_num <= 0)
        {
            Refuse("广告次数不足");
        }
        else if (GM.IsVip)
        {
            SpinWithKey("vip");
        }
        else
        {
            AdvMgr.Required.GetAddShowAdv(SpinWithKey, unrewarded: () => IsRolling = false);
        }
    }

    /// <summary>Frees the wheel and asks for the true counts, since a spin is taken off them before the server agrees to it.</summary>
    public void StartOver()
    {
        IsRolling = false;
        WSMgr.Send("Store", "getWheelList");
    }

    protected override void OnShown() => StartOver();

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_cjsm", () => UIManager.Show<PanelTipsBox>(box => box.AddInfo(RulesText())));
        OnBtnClick("btn_gg", () => WhenIdle(AdvOnClick));
        OnBtnClick("btn_cjq", () => WhenIdle(CJQOnClick));
        OnBtnClick("btn_1", () => WhenIdle(AddDate.tickets_num > 0 ? CJQOnClick : AdvOnClick));
    }

    private static int OneLess(int count) => Math.Clamp(count - 1, 0, MostCounted);

    private void WhenIdle(Action spin)
    {
        if (!IsRolling)
        {
            IsRolling = true;
            spin();
        }
    }

    private void Refuse(string reason)
    {
        TipsHelper.Toast(reason);
        IsRolling = false;
    }

    /// <param name="key">The video's reward key, "vip", or the ad manager's key for a player who watches no ads, which the server
    /// honours as well: an ad-free spin is one of the day's ad spins, and never costs a ticket.</param>
    private void SpinWithKey(string key)
    {
        AddDate.adv_num = OneLess(AddDate.adv_num);
        WSMgr.Send("Store", "advWheel", new { key });
        ChangeNumText();
    }

    private string RulesText() => "欢迎来到大转盘抽奖池:\n\r\n\r" + string.Concat(DzpCJ_Datas.Select(prize =>
        string.Create(CultureInfo.InvariantCulture, $"{prize.item_name}x{prize.item_num},获得概率:{prize.item_rate * 100:G7}%\n\r")));
}
