/*
 * Fills a plan's card and carries its purchase. A tap in the shop makes the cell the shared choice
 * in ItemMgr, and PanelJY_FC then calls BugFcBoX on it. That takes the gems first and sends the
 * request only once they are paid; ShowBought runs later, when the panel learns that the server
 * accepted.
 */
using Manor.Client.Audio;
using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Reserves;

/// <summary>One reserve plan, on offer or held.</summary>
public sealed partial class FcBoxCell : UIBase
{
    public const int ShopPage = 0;
    public const int OwnedPage = 1;
    public const int PlanTypes = 4;

    /// <summary>
    /// Null until AddInfo; buying then only logs, and ShowBought does nothing.
    /// </summary>
    private FccombDate? AddData;
    private int Index;

    public string PlanName => text_name.Text;

    public void AddInfo(int page, FccombDate plan)
    {
        (Index, AddData) = (page, plan);
        // The page decides which fields are read: a held plan shows its invested, planned and
        // returned sums, an offer its price and income.
        var isOwned = page == OwnedPage;
        ShowType(plan.type);
        (Select.Enabled, zzjl.Active) = (false, isOwned);
        text_cc.Text = isOwned ? plan.total_inve.Plain() : plan.price.Plain();
        text_jl.Text = (isOwned ? plan.plan_income : plan.income).Plain();
        // For an offer this is the gain, so a price of 100 and an income of 130 give 30, but its
        // strip is hidden in the shop.
        text_zzjl.Text = (isOwned ? plan.total_cashback : plan.income - plan.price).Plain();
        text_cs_num.Text = isOwned ? $"剩余天数:{NumHelper.GetInstance.GetDayForUnixTime(plan.expiry_at)}" : CountText(plan);
    }

    /// <param name="sent">Told when the request has left, once the gems are paid.</param>
    public void BugFcBoX(Action? sent = null)
    {
        if (AddData is not { } plan)
        {
            Log.Error("err");
        }
        else if (plan.count >= plan.max_count)
        {
            TipsHelper.Toast("购买次数已满!!");
        }
        else
        {
            // The amount is negative because it is a cost; nothing is sent unless the callback
            // reports it paid.
            GM.GetInstance.ChangeBsNum(-plan.price, paid =>
            {
                if (paid)
                {
                    WSMgr.Send("BuildingController", "buyComb", new { comb_type = plan.type });
                    // Runs straight after the send, so the panel queues cells in the order of
                    // their requests.
                    sent?.Invoke();
                    WSMgr.Required.GetgetUserMoney();
                }
            });
        }
    }

    /// <summary>Counts a purchase that the server has accepted.</summary>
    public void ShowBought()
    {
        if (AddData is { } plan)
        {
            TipsHelper.Toast("购买成功!!");
            MusicManger.GetInstance?.PlaySound(E_Music.领取);
            // Never above max_count nor below zero: 2 of 3 becomes 3, and 3 of 3 stays 3.
            plan.count = Math.Max(0, Math.Min(plan.count + 1, plan.max_count));
            text_cs_num.Text = CountText(plan);
            UIManager.Find<PanelJY_FC>()?.ChangeCBzonge(plan.price);
        }
    }

    /// <summary>
    /// Only the frame goes; the choice in ItemMgr stays.
    /// </summary>
    protected override void OnShown() => Select.Enabled = false;

    protected override void BeforeFirstFrame() => OnBtnClick("btn_selcet", Choose);

    private static string CountText(FccombDate plan) => $"剩余次数:{plan.count}/{plan.max_count}";

    private void Choose()
    {
        if (Index == ShopPage)
        {
            // The old frame goes before the new one is lit, so tapping the chosen cell again
            // leaves it framed.
            ItemMgr.GetInstance.SelcetFcBoxCell?.Select.Enabled = false;
            ItemMgr.GetInstance.SelcetFcBoxCell = this;
            Select.Enabled = true;
            UIManager.Find<PanelJY_FC>()?.ShowChoice();
        }
    }
}
