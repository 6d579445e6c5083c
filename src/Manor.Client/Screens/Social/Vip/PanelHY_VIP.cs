/*
 * Sells VIP for gems and shows how long it lasts. Buy takes the price from the local balance,
 * sends buyVip and hides the dialog. ChangeVipTime records a new end, saves it, and refreshes this
 * dialog and the home screen if that is found.
 */
using Manor.Client.Screens.Home;
using Manor.Protocol.Vip;

namespace Manor.Client.Screens.Social.Vip;

/// <summary>What VIP is good for, how long the player has it, and the button that buys more.</summary>
public sealed partial class PanelHY_VIP : UIBase
{
    /// <param name="endTime">Unix seconds.</param>
    public void ChangeVipTime(string endTime)
    {
        (Player.isVip, Player.vip_day) = (1, endTime);
        // Throws if the save fails, and then neither the success toast nor the refresh follows.
        GM.GetInstance.SaveData();
        TipsHelper.Toast("购买成功!!");
        ShowDaysLeft();
        UIManager.Find<PanelJYHome>()?.ChangeVIP();
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", Buy);
    }

    protected override void OnShown()
    {
        BsNum.Text = "您当前的宝石数量:" + Player.bsNum.Amount();
        ShowDaysLeft();
    }

    private void ShowDaysLeft()
    {
        // An end that does not parse, or one already past, reads as 0 days.
        var days = long.TryParse(Player.vip_day, out var endTime) ? Math.Max(0, NumHelper.GetInstance.GetDayForUnixTime(endTime)) : 0;
        text_day.Text = $"权益时间: {days}天";
        // Goes by GM.IsVip, not by days: with isVip 1 and an unparsable end, it says active beside
        // 0 days.
        standing.Text = GM.IsVip ? "会员权益生效中" : "开通即享八大特权";
        Log.Error($"HY{Player.isVip}d{days}");
    }

    private void Buy() => GM.GetInstance.ChangeBsNum(-VipTerms.Price, isPaid =>
    {
        // On false, ChangeBsNum shows the refusal itself and the dialog stays open.
        if (isPaid)
        {
            WSMgr.Send("UserController", "buyVip");
            HideMe();
        }
    });
}
