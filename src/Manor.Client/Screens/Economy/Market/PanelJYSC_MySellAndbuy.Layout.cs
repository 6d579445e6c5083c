using Manor.Client.Screens.Home;
using Manor.Engine.Layout;
using Manor.Engine.Text;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Market;

public sealed partial class PanelJYSC_MySellAndbuy
{
    private readonly Label title, TextName, TextZJG, Texttjjg, Text_ItemNum, btntext;
    private readonly InputField TMP_InputField1, TMP_InputField2;
    private readonly ItemSlot Itemicon;
    private readonly Node Tips1, Tips2;

    public PanelJYSC_MySellAndbuy() => Layout(
        Dialog(Ribbon("").As(out title), Theme.NarrowDialogWidth, null,
            Row(Slot(out Itemicon),
                    Column(Text("", Theme.Heading).Left().As(out TextName),
                            Row(Text("当前拥有", Theme.Body, Theme.SoftInk), Text("", Theme.Body, Theme.Green).As(out Text_ItemNum))
                                .As(out Tips1),
                            Text("宝石将预先扣除，到期未成交则退回", Theme.Small, Theme.SoftInk).Left().As(out Tips2))
                        .Packed(Align.Center).Grow())
                .Gap(Theme.WideGap),
            Well(Line("数量", Field("quantity", "请输入数量", InputKind.Integer, 9, TextAlign.Center).Grow().As(out TMP_InputField1)),
                Line("单价", Field("price", "请输入单价", InputKind.Decimal, 9, TextAlign.Center).Grow().As(out TMP_InputField2)),
                Line("单价范围", Gems(Text("", Theme.Large).As(out Texttjjg)))),
            Line("总价", Gems(Text("", Theme.Title, Theme.Purple).As(out TextZJG))).Pad(24, 0, 24, 8).Skin(Skins.GoldCard).Height(120),
            CenteredRow(TextButton("btn_qx", "取消", Tone.Blue), TextButton("btn_qd", "").As(out btntext)).Gap(Theme.WideGap))
        .With(new CoversTabBar()));

    private static Node Line(string caption, Node value) => Row(Text(caption, Theme.Large).Left().Width(180), value);

    private static Node Gems(Node amount) => CenteredRow(Picture("Item/gem", 64), amount).Gap(8).Grow();
}
