/*
 * Shows one day of the week and acts on a tap. Addinfo stores the row and draws it; Claim then
 * takes one path for VIPs and another for the rest, who must go through an advertisement to make
 * up a missed day. Both paths end in Sign, which marks the day before the server answers, except
 * when there is no advertisement to show. Claim closes by asking for the record again.
 */
using Manor.Client.Platform.Ads;
using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.SignIn;

/// <summary>One day of the sign-in week. A tap signs for today, or makes up an earlier day with a ticket.</summary>
public sealed partial class QdCell : UIBase
{
    private const string Controller = "Sign";
    /// <summary>
    /// .NET numbers Sunday 0. Without this swap no earlier day would count as missed on a Sunday,
    /// since Monday's 1 is not below 0.
    /// </summary>
    private const int Sunday = 7;

    /// <summary>
    /// Null until Addinfo, so a tap before then signs nothing.
    /// </summary>
    private sign_info? AddDate;

    /// <summary>Today by the server's calendar, which is the day that a sign-in signs: 1 on Monday to 7 on Sunday.</summary>
    public static int GetDayOfWeek() => ServerClock.GetInstance.Now.DayOfWeek is var day and not DayOfWeek.Sunday ? (int)day : Sunday;

    /// <summary>
    /// A null second row means a one-reward cell, the only kind that may show a fraction.
    /// </summary>
    public void Addinfo(sign_info row, sign_info? second)
    {
        AddDate = row;
        text_day.Text = row.day;
        ShowReward(item_icon, row, mayBeFraction: second is null);
        if (second is not null)
        {
            ShowReward(item_icon2, second, mayBeFraction: false);
        }

        ShowMarks(row);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_lq", Claim);

    private static void ShowReward(ItemSlot slot, sign_info reward, bool mayBeFraction)
    {
        slot.Show(reward.item_id);
        // A lone reward of 0.5 shows as 0.5, but 2.7 is cut to 2; with two rewards, 0.5 would show
        // as 0.
        slot.Count.Text = (mayBeFraction && reward.item_num < 1 ? reward.item_num : MathF.Truncate(reward.item_num)).Plain();
    }

    private static bool IsOpenToday(sign_info day) => day.isDone == SignDay.Unsigned && day.day_int == GetDayOfWeek();

    /// <summary>
    /// On a Wednesday, day 3, an unsigned day 1 is missed and day 3 is open; day 5 is neither, so a
    /// tap on it signs nothing.
    /// </summary>
    private static bool IsMissed(sign_info day) => day.isDone == SignDay.Unsigned && day.day_int < GetDayOfWeek();

    /// <summary>
    /// Shows the toast itself when it returns false, so callers need no message; it does not take
    /// the ticket.
    /// </summary>
    private static bool RequireTicket()
    {
        if (Player.sign_ticket <= 0)
        {
            TipsHelper.Toast("签到补签卷不足,无法领取!!");
        }

        return Player.sign_ticket > 0;
    }

    private void ShowMarks(sign_info day)
    {
        icon_fx.Enabled = day.day_int == GetDayOfWeek();
        (icon_bq_tips.Active, todayHint.Active) = (IsMissed(day), IsOpenToday(day));
        breathing.Enabled = IsOpenToday(day);
        icon_ylq.Active = day.isDone == SignDay.Signed;
    }

    private void Claim()
    {
        Log.Error(AddDate?.day_int == Sunday ? "可以签到 第七天" : "可以签到 第1-6天");
        if (AddDate is null)
        {
            Log.Error("数据为加载");
        }
        else if (GM.IsVip)
        {
            GetHyqd(AddDate);
        }
        else
        {
            GetAdvQD(AddDate);
        }

        WSMgr.Send(Controller, "getSignInRecord");
    }

    /// <summary>
    /// For VIPs: a missed day costs a ticket at once, with no advertisement. Balances are asked for
    /// only after something was sent.
    /// </summary>
    private void GetHyqd(sign_info day)
    {
        if (IsOpenToday(day))
        {
            Sign(day, "signIn");
            WSMgr.Required.GetgetUserMoney();
        }
        else if (IsMissed(day) && RequireTicket())
        {
            // Lowered here ahead of the server's answer, so a quick second tap sees the new count.
            Player.sign_ticket--;
            Sign(day, "decrRedeem", new { week_day = day.day_int });
            WSMgr.Required.GetgetUserMoney();
        }
    }

    private void GetAdvQD(sign_info day)
    {
        if (IsOpenToday(day))
        {
            Sign(day, "signIn");
        }
        else if (IsMissed(day))
        {
            Log.Error(day.day_int.Plain());
            if (RequireTicket())
            {
                // No ticket is taken yet; that waits for the callback.
                AdvMgr.Required.GetAddShowAdv(MakeUpAfterAd);
            }
        }

        WSMgr.Required.GetgetUserMoney();
    }

    /// <summary>
    /// The key picks the request: NoAd sends the VIPs' decrRedeem and changes nothing here, while
    /// any other key goes along with redeemSignIn as the ticket is taken and the day marked.
    /// </summary>
    private void MakeUpAfterAd(string key)
    {
        if (key == AdvMgr.NoAd)
        {
            // The day is named, so the server makes up the one that was tapped rather than the earliest missed.
            WSMgr.Send(Controller, "decrRedeem", new { week_day = AddDate?.day_int ?? 0 });
        }
        else if (AddDate is { } day)
        {
            Player.sign_ticket--;
            Sign(day, "redeemSignIn", new { week_day = day.day_int, key });
        }
    }

    private void Sign(sign_info day, string action, object? data = null)
    {
        // Marking before sending stops a second tap from signing the day twice, as both
        // IsOpenToday and IsMissed require an unsigned day.
        day.isDone = SignDay.Signed;
        ShowMarks(day);
        WSMgr.Send(Controller, action, data);
    }
}
