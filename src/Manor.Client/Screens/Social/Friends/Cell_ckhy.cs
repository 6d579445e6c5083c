/*
 * Draws one row of the friends list. The constructor lays out the portrait, the name lines, five
 * map icons and two income strips; Addinfo then fills them from one FriendInfo and hands each
 * map's state to its own icon cell. The nickname is also kept in AddNAME for other code to read.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using Manor.Protocol.Friends;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Friends;

/// <summary>One friend: who they are, which maps they have opened, and what they have brought in.</summary>
public sealed class Cell_ckhy : UIBase, Sv_BaseCell<FriendInfo>
{
    /// <summary>
    /// One cell for each state that Addinfo lists, in the same order, S1100 to S1104. A longer list
    /// of states would run past the end of this array.
    /// </summary>
    private readonly Cell_ckhy_Item_Cell[] ListCell_ckhy_Item_Cell = [new(), new(), new(), new(), new()];
    private readonly Label nameTx, uidTx, TimerTx, jrmenony, jrbs, Ljmenony, ljbs, zjhy, yxhy;
    private readonly Image head, isVip;

    public Cell_ckhy() => Layout(
        Column(
                Row(HeadImage(out head, 124).With(Picture("Icons/vip-badge", 84, 44).Pin(Anchor.Bottom, 0, -14).As(out isVip)),
                    Column(Text("", Theme.Large).Left().PlayerWritten().As(out nameTx),
                            Note().As(out uidTx), Note().Bold(false).As(out TimerTx))
                        .Gap(0).Packed(Align.Center).Grow(),
                    Column(Row([.. ListCell_ckhy_Item_Cell.Select(cell => cell.Node)]).Gap(2),
                            CenteredRow(Note("好友"), Text().As(out zjhy),
                                Note(" 有效"), Text("", Theme.Body, Theme.Green).As(out yxhy)).Gap(8))
                        .Gap(8).Packed(Align.Center).Width(328))
                    .Grow(),
                Row(Earned(out jrmenony, out jrbs), Earned(out Ljmenony, out ljbs)).Gap(10).Height(84))
            .Pad(24, 20, 24, 32).Skin(Skins.Card));

    /// <summary>
    /// The nickname of the friend shown last, and empty before the first Addinfo.
    /// </summary>
    public string AddNAME { get; private set; } = "";

    public void Addinfo(FriendInfo data, int index)
    {
        nameTx.Text = AddNAME = data.nickname;
        // The flag comes as text, so any value but "1", null included, hides the badge.
        isVip.Enabled = data.is_vip == "1";
        (uidTx.Text, TimerTx.Text) = ("UID:" + data.uuid, NumHelper.GetInstance.GetforUnixTime_nyr_sfm(data.created_at));
        (jrmenony.Text, jrbs.Text) = ("今日" + data.daily_higher_money_income, data.daily_higher_gem_income);
        (Ljmenony.Text, ljbs.Text) = ("累计" + data.higher_money, data.higher_gem);
        (zjhy.Text, yxhy.Text) = (data.one_lower_num, data.valid_lower_num);
        IconHelper.GetInstance.SetHeadImage(data.avatar, head);

        // Without a scene, the states are those of a new object. The icon cell acts only on 1 and
        // 2, and keeps its picture for other numbers.
        var maps = data.scene ?? new();
        int[] states = [maps.S1100, maps.S1101, maps.S1102, maps.S1103, maps.S1104];
        for (var map = 0; map < states.Length; map++)
        {
            // The position also picks the picture, so the order of states matters: S1102 goes in
            // as map 2, and with state 1 it loads "ckhyMap/1/icon_huangye_01".
            ListCell_ckhy_Item_Cell[map].Addinfo(states[map], map);
        }
    }

    private static Node Note(string text = "") => Text(text, Theme.Small, Theme.SoftInk).Left();

    /// <summary>
    /// Builds one strip with a cash and a gem amount, each to the left of its icon, and hands out
    /// both labels. It is used twice, for today's income and for the running total.
    /// </summary>
    private static Node Earned(out Label cash, out Label gems) =>
        Box(CenteredRow(Text("", Theme.Small).As(out cash), Picture("Item/cash", 44),
                Text("", Theme.Small, Theme.Purple).As(out gems), Picture("Item/gem", 44)).Gap(6))
            .Skin(Skins.Strip).Grow();
}
