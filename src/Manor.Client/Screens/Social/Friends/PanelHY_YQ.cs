/*
 * Shows the player's rank and the income from friends, and leads to the friends list, the
 * invitation and the cash screens. Each showing requests fresh figures; Addinfo draws the answer,
 * keeps it in AddData and calls ChangezySJ for the rank and its progress. While shown, the screen
 * also listens for the gem event, to keep the cash balance current.
 */
using Manor.Client.Screens.Economy.Cash;
using Manor.Client.Screens.Social.Sharing;
using Manor.Protocol.Friends;

namespace Manor.Client.Screens.Social.Friends;

/// <summary>The fourth tab: the manor rank, and what the player's invitations have brought.</summary>
public sealed partial class PanelHY_YQ : UIBase
{
    public HYSYdata? AddData { get; private set; }

    public void Addinfo(HYSYdata data)
    {
        // Stored first, because ChangezySJ takes the number of valid friends from here. Set later,
        // it would leave the progress drawn from the previous answer.
        AddData = data;
        (hyNum.Text, yxhyNum.Text, txNum.Text) = ($"我的好友:{data.lower_count}人", data.valid_lower_count, Yuan(data.money));
        (jryq_money.Text, jrljyq_money.Text) = (Yuan(data.direct_today_money), Yuan(data.direct_total_money));
        (jryq_Num.Text, jrljyq_Num.Text) = (data.direct_today_gem.Plain(), data.direct_total_gem.Plain());
        (jrxj_num.Text, jrljxj_num.Text) = (data.nodirect_today_gem.Plain(), data.nodirect_total_gem.Plain());
        ChangezySJ(data.agent_level);
        // ShowCash reads the balance from the player, so the answer's cash must go there too, or
        // the next event could bring an older amount back.
        Player.money = data.money;
        GM.GetInstance.SaveData();
    }

    /// <summary>Shows the rank and the way to the next. A level that is not on the ladder changes nothing.</summary>
    public void ChangezySJ(int level)
    {
        // The rung is the position on the ladder, counted from 0, and picks the banner; the level
        // is only used to find it. No match gives a default pair, whose rank is null.
        var (rung, rank) = ManorRank.Ladder.Index().FirstOrDefault(step => step.Item.Level == level);
        if (rank is null)
        {
            return;
        }

        // At the top there is no rank above, so the goal is the rank itself. The comparison at the
        // end recognises the top by this.
        var goal = ManorRank.Above(level) ?? rank;
        zyBk.Sprite = ResMgr.GetInstance.LoadRes<Sprite>("渠道/bg_banner_01_" + rung.Plain());
        (rankName.Text, Text_sjtj.Text, Text_zysj_name.Text) = (rank.Name, goal.ValidFriends.Plain(), ",可晋升" + goal.Name);
        // The count comes as text, and is 0 before the first answer or if it is no number. The
        // cast comes before the division, so 3 friends of 12 give 0.25 and "3/12".
        var validFriends = int.TryParse(AddData?.valid_lower_count, out var count) ? count : 0;
        (progress.Value, progressText.Text) = ((float)validFriends / goal.ValidFriends, $"{validFriends}/{goal.ValidFriends}");
        if (goal == rank)
        {
            upgrade.Restyle("已满级", Tone.Grey);
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ckhy", () => UIManager.Show<PanelCKHY>());
        OnBtnClick("btn_yqhy", () => UIManager.Show<PanelHY_WXFX>());
        OnBtnClick("btn_hbtx", () => UIManager.Show<PanelHBTX>());
        OnBtnClick("btn_js", () => WSMgr.Send("UserController", "ManorUpgrade"));
    }

    protected override void OnShown()
    {
        // Paired with the removal in OnHidden. Without it, the hidden screen would go on
        // listening, and each new showing would add to that.
        EventCenter.GetInstance.AddEventListener<float>(GM.GemEvent, ShowCash);
        WSMgr.Send("UserController", "friendIndex");
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GemEvent, ShowCash);

    private static string Yuan(float cash) => cash.Plain() + "元";

    /// <summary>Cashing out happens over this screen. Cash has no event of its own, but comes with every balances answer.</summary>
    private void ShowCash(float gems) => txNum.Text = Yuan(Player.money);
}
