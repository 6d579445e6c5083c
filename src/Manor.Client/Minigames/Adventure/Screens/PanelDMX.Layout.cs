/*
 * Builds the controls of the adventure screen and keeps hold of the parts that the rest of the
 * class changes while it runs. The names given to buttons and toggles here are the keys by which
 * InitControls and OnToggleValueChanged know them, so a name must be changed in both places. The
 * stake chooser and the robber warning are built visible, and InitControls hides them.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

public sealed partial class PanelDMX
{
    private readonly Node SecleInvestGold, NoticeTips, RobberShowTips, RobberTips;
    private readonly Label TimerNum, TimerTipsText, GlodNumText, SecleInvestGoldText, RobberTipsText;
    /// <summary>
    /// Kept in tier order, with tier 1 at index 0. OnShown and OnToggleValueChanged both convert
    /// between index and tier by one.
    /// </summary>
    private readonly List<Toggle> toggles;

    public PanelDMX()
    {
        // RobberWarning sits on the very node kept as RobberShowTips. Making that node active is
        // therefore all it takes to start the sweep, and the sweep makes it inactive again at its
        // end.
        Layout(Box(
            IconButton("btn_ESC", "Kit/back", 104).Pin(Anchor.TopLeft, 20, -18),
            CurrencyPill("Item/gem", out GlodNumText, 300).Pin(Anchor.TopLeft, 140, -34),
            Row(RoundButton("btn_tips", "Icons/book", "玩法"),
                RoundButton("btn_dmxjl", "Icons/record", "记录"),
                RoundButton("btn_dmxphb", "Icons/trophy", "排行榜"))
                .Gap(10).Sized(392, 136).Pin(Anchor.TopRight, -20, -18),
            Row(Picture("Icons/notice", 44), Text("点击房间躲避强盗，幸存者瓜分宝石", Theme.Small, Color.White).Grow(), Picture("Kit/close", 40))
                .Gap(8).Pad(16, 0, 10, 0).Skin(Skins.Pill).Sized(620, 56).Pin(Anchor.TopLeft, 24, -128)
                .Tappable("btnNoticeTips").As(out NoticeTips),
            CenteredRow(Picture("Icons/clock", 68), Text("", Theme.Title, Theme.Red).Width(72).As(out TimerNum),
                Text().As(out TimerTipsText))
                .Gap(8).Pad(16, 0, 16, 6).Skin(Skins.Plate).Solid().Sized(450, 100).Pin(Anchor.TopLeft, 24, -194),
            CenteredRow(Picture("Adventure/robber-face", 76), Text("", Theme.Large).As(out RobberTipsText))
                .Gap(8).Pad(16, 0, 16, 6).Skin(Skins.Plate).Solid().Sized(566, 100).Pin(Anchor.TopRight, -24, -194).As(out RobberTips),
            Row(Caption("每次投入", Theme.Large),
                Row(Picture("Item/gem", 60), Text("", Theme.Heading).Grow().As(out SecleInvestGoldText), Picture("Kit/arrow", 48))
                    .Pad(26, 0, 26, 6).Skin(Skins.Plate).Sized(310, 104).Tappable("btnSelect"),
                Spacer(),
                TextButton("btnIn", "投入宝石", Tone.Amber, 420, 124, "Item/gem"))
                .Pad(44, 22, 44, 0).Skin("Kit/tab-bar").Solid().Height(Theme.TabBarHeight).Pin(Anchor.Bottom),
            Column(Tier(1), Tier(2), Tier(3)).Gap(8).Pad(22, 22, 22, 26).With(new ToggleGroup())
                .Skin(Skins.Plate).Solid().Sized(310, 330).Pin(Anchor.BottomLeft, 216, 136).As(out SecleInvestGold),
            Box(Caption("强盗来啦!", Theme.Huge, Theme.Gold).Outlined(Theme.DarkRed).Sized(480, 110).At(150, -24))
                .Skin("Adventure/warning").Sized(940, 320).At(0, 120).With(new RobberWarning()).As(out RobberShowTips)));
        // Must follow Layout, as SecleInvestGold is only assigned while the tree is being built.
        toggles = SecleInvestGold.GetInChildren<Toggle>();
    }

    /// <summary>
    /// The stake comes from DmxMgr.Getbetting_num, the same source UseTier reads, so the chooser
    /// and the button that opens it show the same amount.
    /// </summary>
    private static Node Tier(int tier) => Chip("Tog" + tier.Plain(), DmxMgr.Getbetting_num(tier).Plain() + " 宝石");
}
