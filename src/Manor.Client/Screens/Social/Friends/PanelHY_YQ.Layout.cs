/*
 * Lays out the friends screen from top to bottom: the rank banner, the way to the next rank, the
 * friend counts, a table of income, the cash balance and the invitation button. The constructor
 * hands the changing controls to fields, which the rest of the class fills. Button names such as
 * "btn_ckhy" are the keys by which that code attaches its clicks, so both sides must change
 * together.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Friends;

public sealed partial class PanelHY_YQ
{
    /// <summary>
    /// Shared by the heading and the rows of the income table, so that the columns for today and
    /// the total line up.
    /// </summary>
    private const float SourceWidth = 330;

    /// <summary>
    /// The income labels come in pairs, today and total: jryq_money and jrljyq_money for cash from
    /// direct friends, jryq_Num and jrljyq_Num for their gems, jrxj_num and jrljxj_num for gems
    /// from indirect friends.
    /// </summary>
    private readonly Label hyNum, yxhyNum, txNum, jryq_money, jrljyq_money, jryq_Num, jrljyq_Num, jrxj_num, jrljxj_num;
    /// <summary>
    /// Text_sjtj and Text_zysj_name complete one sentence: the number of valid friends needed, then
    /// the rank that they lead to.
    /// </summary>
    private readonly Label Text_sjtj, Text_zysj_name, rankName, progressText;
    private readonly Image zyBk;
    private readonly Slider progress;
    /// <summary>
    /// Kept as a field because the button is restyled at the highest rank.
    /// </summary>
    private readonly Button upgrade;

    public PanelHY_YQ() => Layout(Page("好友",
        Box(Picture(null, 1000, 400).As(out zyBk),
            Column(Caption("我的庄园等级").Left(), Caption("", Theme.Huge, Theme.Gold).Left().As(out rankName), Caption("等级越高，好友收益越多").Left())
                .Gap(6).Packed(Align.Center).Sized(420, 260).Pin(Anchor.TopLeft, 56, -30))
            .Height(400),
        Card(Column(
                    Row(Text("有效好友满"), Text("", Theme.Large, Theme.Amber).As(out Text_sjtj),
                        Text("人"), Text().As(out Text_zysj_name)).Gap(2),
                    ProgressBar(out progress, Caption("", Theme.Small).As(out progressText)))
                .Gap(8).Packed(Align.Center).Grow(),
            TextButton("btn_js", "晋级", Tone.Amber, 240).As(out upgrade))
            .Gap(Theme.WideGap).Height(170),
        Summary("Icons/friends", Text("", Theme.Large).Left().As(out hyNum),
            Row(Text("有效好友", Theme.Body, Theme.SoftInk), Text("", Theme.Body, Theme.Green).As(out yxhyNum)),
            TextButton("btn_ckhy", "查看好友", Tone.Blue, 240)),
        Well(Row(Text("好友收益", Theme.Large).Width(SourceWidth),
                        Text("今日", Theme.Body, Theme.SoftInk).Grow(), Text("累计", Theme.Body, Theme.SoftInk).Grow())
                    .Pad(24, 0),
                Income("Item/cash", "直接好友红包", Theme.Red, out jryq_money, out jrljyq_money),
                Income("Item/gem", "直接好友宝石", Theme.Purple, out jryq_Num, out jrljyq_Num),
                Income("Item/gem", "间接好友宝石", Theme.Purple, out jrxj_num, out jrljxj_num))
            .Gap(8).Grow(),
        Summary("Item/cash", Text("红包余额", Theme.Body, Theme.SoftInk).Left(), Text("", Theme.Heading, Theme.Red).Left().As(out txNum),
            TextButton("btn_hbtx", "红包提现", Tone.Red, 240)),
        TextButton("btn_yqhy", "邀请好友", width: 520, height: 124, icon: "Icons/gift")));

    /// <summary>
    /// Stacks two lines between an icon and a button. The lines grow into the width that the other
    /// two leave.
    /// </summary>
    private static Node Summary(string icon, Node upper, Node lower, Node button) =>
        Card(Picture(icon, 108), Column(upper, lower).Gap(0).Packed(Align.Center).Grow(), button).Gap(Theme.WideGap).Height(160);

    /// <summary>
    /// Both labels read "0" until an answer fills them. Their boxes grow equally, as the two
    /// captions of the heading do, and so share what SourceWidth leaves.
    /// </summary>
    private static Node Income(string icon, string source, Color color, out Label today, out Label total) =>
        Card(Row(Picture(icon, 52), Text(source)).Width(SourceWidth),
            Box(Text("0", Theme.Large, color).As(out today)).Grow(),
            Box(Text("0", Theme.Large, color).As(out total)).Grow()).Grow();
}
