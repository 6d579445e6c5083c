/*
 * Builds the hub's node tree in the constructor and keeps, through out parameters, the labels,
 * images and nodes that the other half of the class updates. Text starts empty or at its resting
 * value, and is filled in by BeforeFirstFrame and the butler's timer. The names given to Tappable
 * and RoundButton are the keys that WireButtons binds, so a name must change in both places.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home;

public sealed partial class PanelJYHome
{
    /// <summary>
    /// ShowButler picks by position: 0 is resting, 1 is working.
    /// </summary>
    private readonly List<Sprite?> ListSpr = [Art("Icons/butler-resting"), Art("Icons/butler-working")];
    /// <summary>
    /// The two dots are put out in BeforeFirstFrame and lit again by changeMailRed and changeQdRed.
    /// </summary>
    private readonly Image MailRed, qdRed, gjJob, headIcon, vip_image;
    private readonly Label text_gold, text_bs, text_nn, text_ym, text_jd, text_ID, text_NAME, textgjtimer, jobText;
    /// <summary>
    /// FoldColumn switches hide_TAG_R and turns foldArrow to match.
    /// </summary>
    private readonly Node hide_TAG_R, foldArrow;
    private readonly Tasks.TaskBox taskBox;

    /// <summary>
    /// Positions are fixed offsets that depend on each other. On the right, the fold button starts
    /// 346 down and is 68 high, ending at 414, and the folding column starts at 424. On the left,
    /// the column ends at 20 + 124 = 144, and the butler's plate starts at 164. The task box is
    /// raised by the tab bar's height less 20, as PanelZMB stands over the bottom edge. Resizing
    /// one piece means moving its neighbours.
    /// </summary>
    public PanelJYHome() => Layout(Box(
        Box(Column(Text("", Theme.Body).Left().PlayerWritten().As(out text_NAME),
            Text("", Theme.Small, Theme.SoftInk).Left().As(out text_ID))
                    .Gap(0).Packed(Align.Center).Pad(82, 0, 24, 0).Skin(Skins.Plate).Inset(60, 11, 0, 11),
                HeadImage(out headIcon, 132).Pin(Anchor.Left),
                Picture("Icons/vip-badge", 84, 44).Pin(Anchor.BottomLeft, 24, -16).As(out vip_image))
            .Sized(410, 132).Pin(Anchor.TopLeft, 20, -24).Tappable("btn_head"),
        Column(Row(CurrencyPill("Item/gold", out text_gold, 298), CurrencyPill("Item/gem", out text_bs, 298)).Gap(10),
                Row(CurrencyPill("Item/milk", out text_nn, 198), CurrencyPill("Item/wool", out text_ym, 198),
                    CurrencyPill("Item/egg", out text_jd, 198))
                    .Gap(6))
            .Gap(2).Sized(606, 146).Pin(Anchor.TopRight, -24, -22),
        Column(RoundButton("btn_hy_vip", "Icons/vip", "会员"),
                RoundButton("btn_bag", "Icons/bag", "背包"),
                RoundButton("btn_TJSJ", "Icons/book", "图鉴"),
                RoundButton("btn_cscl", "Icons/sell", "出售"),
                RoundButton("btn_BSDH", "Icons/refine", "提炼"))
            .Gap(10).Sized(124, 730).Pin(Anchor.TopLeft, 20, -200),
        (taskBox = new()).Node.Pin(Anchor.BottomLeft, 0, Theme.TabBarHeight - 20),
        Row(RoundButton("btn_gfqq", "Icons/chat-group", "交流群"),
                RoundButton("btn_mail", "Icons/mail", "邮件", RedDot(out MailRed)),
                RoundButton("btn_qd", "Icons/sign-in", "签到", RedDot(out qdRed)))
            .Packed(Align.End).Sized(420, 136).Pin(Anchor.TopRight, -20, -200),
        Box(Picture("Kit/arrow", 64).As(out foldArrow)).Sized(124, 68).Pin(Anchor.TopRight, -20, -346).Tappable("btn_hide"),
        Column(RoundButton("btn_dmx", "Icons/adventure", "大冒险"),
                RoundButton("btn_drdb", "Icons/treasure", "夺宝"),
                RoundButton("btn_dzp", "Icons/wheel", "大转盘"),
                RoundButton("btn_bxcj", "Icons/lottery", "抽奖"))
            .Gap(10).Sized(124, 580).Pin(Anchor.TopRight, -20, -424).As(out hide_TAG_R),
        Row(Picture("Icons/butler-resting", 88).As(out gjJob),
                Column(Text("休息中", Theme.Small).As(out jobText), Text(NumHelper.TimeIsUp, Theme.Small, Theme.SoftInk).As(out textgjtimer))
                    .Gap(0).Packed(Align.Center).Grow())
            .Gap(4).Pad(16, 0, 22, 0).Skin(Skins.Plate).Sized(270, 108).Pin(Anchor.TopLeft, 164, -204).Tappable("btn_gj")));
}
