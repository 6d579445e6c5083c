/*
 * Lays out the gift dialog: the recipient's card, the amount field, the three figures and the
 * confirming button. The rest of the class redraws the figures when the amount or the fee rate
 * changes: text_bs_num is what the recipient gets, FyText the fee and HJText the sum of both.
 */
using Manor.Engine.Layout;
using Manor.Engine.Text;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Gifts;

public sealed partial class PanelZSBS
{
    private readonly InputField TMP_InputField;
    private readonly Image Head;
    /// <summary>
    /// The fee's caption is a field too, since it names the rate, which can change while the dialog
    /// is open.
    /// </summary>
    private readonly Label text_bs_num, nameText, idText, FyText, HJText, feeCaption;

    public PanelZSBS() => Layout(NarrowDialog("转赠宝石",
        Card(HeadImage(out Head, 140),
                Column(Text("", Theme.Large).Left().PlayerWritten().As(out nameText),
                    Text("", Theme.Body, Theme.SoftInk).Left().As(out idText))
                    .Gap(4).Packed(Align.Center).Grow(),
                Picture("Icons/gift", 120))
            .Gap(Theme.WideGap),
        Row(Text("赠送数量", Theme.Large),
            Field("amount", "请输入宝石数量", InputKind.Decimal, 12, TextAlign.Center).Grow().As(out TMP_InputField)),
        Well(Line(Text("对方收到"), out text_bs_num, Theme.Large),
            Line(Text().As(out feeCaption), out FyText, Theme.Large),
            Divider(),
            Line(Text("合计支付", Theme.Large), out HJText, Theme.Heading)),
        TextButton("btn_1", "确认转赠", Tone.Amber, 340)));

    /// <summary>
    /// The caption grows and so pushes the icon and number to the right. It is a node rather than a
    /// text, so that the fee line can pass a label that is rewritten later.
    /// </summary>
    private static Node Line(Node caption, out Label gems, float size) =>
        Row(caption.Left().Grow(), Picture("Item/gem", 56), Text("", size, Theme.Purple).As(out gems)).Gap(6).Pad(16, 0).Height(64);
}
