/*
 * Builds the cash screen: a banner with the balance, two tabs and a tip line at the bottom. The
 * bodies of the tabs, Bstixian for gems and Hbtixian for withdrawal, lie in one Box, and ShowBstx
 * and ShowHbtx make one active and the other not. The constructor walks priont and menay to make a
 * control for each amount, so the controls stand in the order of those lists. ShowBstx and
 * InitControls rely on that order when they pair them up again with Zip.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Cash;

public sealed partial class PanelHBTX
{
    /// <summary>
    /// One height for both tabs, so the dialog keeps its size when they switch.
    /// </summary>
    private const float ViewHeight = 720;

    private readonly Node Bstixian, Hbtixian;
    private readonly Label TextTips, TextCantxNun;
    private readonly List<Toggle> toggles, Hb_toggles;
    private readonly List<CellBsTx> listBstxCell;

    /// <summary>The frame and the tick of WeChat, then those of Alipay.</summary>
    private readonly Image[] Ls = new Image[4];

    public PanelHBTX()
    {
        // The cells must exist before Layout, whose grid takes their nodes. Pictures count from 1:
        // the first amount gets Cash/gems-1.
        listBstxCell = [.. priont.Select((_, size) => new CellBsTx($"Cash/gems-{size + 1}"))];
        Layout(Dialog("红包提现",
            Box(Column(Caption("我的红包", Theme.Large).Outlined(Theme.DarkRed).Left(),
                        Caption("", Theme.Huge, Theme.Gold).Outlined(Theme.DarkRed).Left().As(out TextCantxNun))
                    .Gap(0).Packed(Align.Center).Inset(52, 0, 330, 16))
                .Skin("Cash/banner").Height(250),
            Column(Tabs(("Tog1", "兑换宝石"), ("Tog2", "红包提现")).As(out ToggleGroup tabs),
                Box(Grid(3, 328, [.. listBstxCell.Select(cell => cell.Node)]).Inset(24).As(out Bstixian),
                        Column(Text("提现金额", Theme.Body, Theme.SoftInk).Left(),
                                Grid(3, 124, [.. menay.Select(AmountChoice)]).With(new ToggleGroup()).As(out ToggleGroup amounts),
                                Text("提现方式", Theme.Body, Theme.SoftInk).Left(),
                                Row(Channel("btn_wx", "Cash/channel-chat", "微信", out Ls[0], out Ls[1]),
                                    Channel("btn_zfb", "Cash/channel-wallet", "支付宝", out Ls[2], out Ls[3])).Height(116),
                                Spacer(),
                                TextButton("btn_tx", "立即提现", Tone.Amber, 400, icon: "Item/cash"))
                            .Gap(12).Inset(24).As(out Hbtixian))
                    .Skin(Skins.Well).Height(ViewHeight)).Gap(0),
            Text("", Theme.Small, Theme.SoftInk).Height(40).As(out TextTips)));
        (toggles, Hb_toggles) = (tabs.Toggles, amounts.Toggles);
    }

    /// <summary>
    /// Makes one withdrawal amount with an off face and an on face. Index 0 starts on, which
    /// matches the initial value of AdddhMenay.
    /// </summary>
    private static Node AmountChoice(int amount, int index)
    {
        return Switch($"Tog_ ({index})", Face(Skins.Card, Theme.SoftInk), Face(Skins.GoldCard, Theme.Red), isOn: index == 0);

        Node Face(string skin, Color ink) =>
            CenteredRow(Picture("Item/cash", 60), Text($"{amount}元", Theme.Large, ink)).Gap(4).Pad(8, 0, 8, 8).Skin(skin);
    }

    /// <summary>
    /// Makes a payment channel that can be tapped. The gold frame and the tick come back through
    /// out parameters, because ChangeTxxz switches the two together to mark the choice.
    /// </summary>
    private static Node Channel(string name, string icon, string caption, out Image frame, out Image tick) =>
        Box(Box().Skin(Skins.GoldCard).As(out frame),
                Row(Picture(icon, 76), Text(caption, Theme.Large).Left().Grow(),
                    Box(Box().Skin("Kit/check-tick").As(out tick)).Skin("Kit/check-box").Sized(56)).Pad(24, 0, 24, 8))
            .Skin(Skins.Card).Grow().Tappable(name);
}
