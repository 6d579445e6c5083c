/*
 * Shows one treasure-hunt order as a row with a single button whose meaning follows the order's
 * state. AddInfo stores the order and fills the labels, then ShowState picks the texts and the
 * button's caption. GetbtnonClick tests the same state again when the button is pressed, so a
 * change to one of the two must be matched in the other. Claiming and deleting are sent to the
 * server, and the screen is updated at once without waiting for an answer.
 */
using Manor.Client.Audio;
using Manor.Protocol.Treasure;

namespace Manor.Client.Minigames.Treasure.Orders;

/// <summary>One order, with the one thing that can be done with it: see its numbers, claim its prize, or delete it.</summary>
public sealed partial class DbddCell : UIBase
{
    public dbdd_info AddData { get; private set; } = new();

    public string AddDDID => AddData.id;

    /// <summary>
    /// Any is_get other than 1 counts as unclaimed. Both the button's caption and its action rest
    /// on this, which is how one button turns from claim to delete.
    /// </summary>
    private bool HasPrizeWaiting => AddData is { is_win: dbdd_info.Won, is_get: not 1 };

    public void AddInfo(dbdd_info add)
    {
        AddData = add;
        IconHelper.GetInstance.SetItemIcon_ForItemID(add.item_id, item_icon);
        text_qh.Text = $"第{add.period_index}期";
        // A gem prize goes by the map's name alone; any other prize is a piece, so the suffix is
        // added.
        text_name.Text = add.item_id == ItemIds.Gem ? add.map_name : add.map_name + "碎片";
        ShowState();
    }

    public void GetbtnonClick()
    {
        if (HasPrizeWaiting)
        {
            // Marked before the request goes out, so a second press falls through to the delete
            // branch. The order object is shared with the panel's stored list, so a row rebuilt by
            // a tab change still shows it as claimed.
            AddData.is_get = 1;
            ShowState();
            MusicManger.GetInstance?.PlaySound(E_Music.领取);
            GetrecReward();
        }
        else if (AddData.is_win is dbdd_info.Won or dbdd_info.Lost)
        {
            DestoryOrder();
        }
        else if (AddData.is_win == dbdd_info.InProgress)
        {
            UIManager.Show<Paneldbdd_info>(numbers => numbers.Addinfo(AddData.period_index, AddData.exp_type));
        }
    }

    public void GetrecReward() => WSMgr.Send("ExploreRound", "recReward", new { exp_id = AddDDID });

    public void DestoryOrder()
    {
        WSMgr.Send("ExploreRound", "delExpLog", new { exp_id = AddDDID });
        // Takes the order out of the open list as well; nothing happens when the panel is not
        // found.
        UIManager.Find<Paneldbdd>()?.ChangelistDate(AddDDID);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_1", GetbtnonClick);

    private void ShowState()
    {
        switch (AddData.is_win)
        {
            case dbdd_info.InProgress:
                (text_timer.Text, text_num.Text) = ("订单时间: " + AddData.created_at, "");
                Dress("探索中", Theme.Blue, "查看", Tone.Blue);
                break;
            case dbdd_info.Won:
                ShowDraw();
                Dress("已中奖", Theme.Red, HasPrizeWaiting ? "领取" : "删除", HasPrizeWaiting ? Tone.Green : Tone.Red);
                break;
            case dbdd_info.Lost:
                ShowDraw();
                Dress("未中奖", Theme.FaintInk, "删除", Tone.Red);
                break;
        }
    }

    private void ShowDraw() => (text_timer.Text, text_num.Text) = ("开奖时间: " + AddData.win_time, "开奖号码:" + AddData.win_num.Plain());
}
