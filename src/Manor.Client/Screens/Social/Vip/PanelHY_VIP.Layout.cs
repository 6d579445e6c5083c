/*
 * Builds the VIP dialog's tree: a banner with the standing and days left, a grid of perks, and the
 * buy button with the gem count. The three labels get their values from the other half of the
 * class when the dialog is shown. That half also attaches the purchase to the button by its name,
 * btn_1, so the two must change together.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Vip;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Vip;

public sealed partial class PanelHY_VIP
{
    private readonly Label BsNum, text_day, standing;

    public PanelHY_VIP() => Layout(Dialog("会员",
        Box(Column(Caption("庄园会员", Theme.Huge, Theme.Gold), Caption().As(out standing), Caption("", Theme.Large).As(out text_day))
                .Gap(6).Packed(Align.Center).Inset(360, 20, 40, 20))
            .Skin("Vip/banner").Height(300),
        Grid(2, 150,
            Perk("Icons/video", "喂养免广告", "一点即可喂养"),
            Perk("Icons/sell", "出售翻倍", "畜产品加成100%"),
            Perk("Icons/refine", "提炼免券", "不消耗提炼券"),
            Perk("Icons/gift", "转赠优惠", "手续费仅8%"),
            Perk("Icons/butler-working", "管家加时", "无需观看广告"),
            Perk("Icons/sign-in", "轻松签到", "签到补签免广告"),
            Perk("Icons/wheel", "畅玩转盘", "每日次数免广告"),
            Perk("Icons/vip", "会员徽章", "头像点亮会员标识")),
        Column(TextButton("btn_1", $"{VipTerms.Price} 购买{VipTerms.Days}天", Tone.Amber, 480, 124, "Item/gem"),
            Text("", Theme.Body, Theme.SoftInk).As(out BsNum))));

    /// <summary>
    /// Keeps no reference to its labels, so a card stays as built. ShowDaysLeft's text promises
    /// eight perks and must follow if their number changes.
    /// </summary>
    private static Node Perk(string icon, string name, string detail) =>
        Row(Picture(icon, 96), Column(Text(name, Theme.Large).Left(), Text(detail, Theme.Small, Theme.SoftInk).Left())
                .Gap(0).Packed(Align.Center).Grow())
            .Pad(24, 12, 16, 22).Skin(Skins.GoldCard);
}
