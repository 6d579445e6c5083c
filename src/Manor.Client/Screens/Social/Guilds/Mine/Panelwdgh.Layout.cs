/*
 * Builds the guild screen from top to bottom: banner, notice editor, the player's portrait and
 * contacts, three gem totals, the card of role rights and a row of buttons. The constructor only
 * arranges the nodes and hands them to fields, with most texts left blank. Addinfo, ChangeBSSY and
 * OnShown fill them later, and ShowControlsOf switches whole blocks on and off by role. Button
 * names are the keys that BeforeFirstFrame binds to handlers.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Mine;

public sealed partial class Panelwdgh
{
    /// <summary>
    /// Holds a draft as well as the current text: Addinfo loads the guild's notice into it, which
    /// overwrites anything typed, and EditNotice sends whatever it then contains.
    /// </summary>
    private readonly InputField inputField;
    private readonly Image ghLogo, head, medal;
    private readonly Label ghnametx, ghggtx, nametx, title, wxtx, qqtx, hzqy, hzsytipsTx;
    /// <summary>
    /// These go in pairs: the amount of a total, then the tj_ label of the breakdown line under it.
    /// </summary>
    private readonly Label wdbstx, tj_wdbstx, brsybstx, tj_brsybstx, wdsytx, tj_wdsytx;
    /// <summary>
    /// The blocks that depend on the role. Each is a whole row, card or button, so switching it off
    /// takes its contents along.
    /// </summary>
    private readonly Node btn_xgnotice, btn_shgh, btn_glgh, btn_tcgh, hzqy_tips, myBs, mybrsz, mysy;

    public Panelwdgh() => Layout(
        Dialog("我的公会",
            Column(
                Banner(out ghLogo, out ghnametx, BannerNotice(out ghggtx)),
                Row(Field("notice", "点击输入公告内容", limit: GuildTerms.LongestNotice).Grow().As(out inputField),
                    SmallButton("btn修改公告", "修改公告", Tone.Blue, 200))
                    .As(out btn_xgnotice),
                Row(Portrait(out head, out medal),
                    Column(
                        Row(Nickname(out nametx), Text("", Theme.Small, Theme.Amber).As(out title)),
                        Row(Note("微信"), Nickname(out wxtx, Theme.Small).Grow(), Note("QQ"), Nickname(out qqtx, Theme.Small).Grow()))
                        .Gap(4).Packed(Align.Center).Grow())
                    .Gap(Theme.WideGap).Pad(24, 6),
                Well(
                    Total("Icons/bag", "我的宝石", out wdbstx, Note().As(out tj_wdbstx), "btn明细1").As(out myBs),
                    Total("Icons/clock", "本日收支", out brsybstx, Note().As(out tj_brsybstx), "btn明细2").As(out mybrsz),
                    Total("Icons/trophy", "我的收益", out wdsytx, Row(Note("累计收益"), Note().As(out tj_wdsytx)).Gap(6), "btn明细3").As(out mysy))
                    .Gap(8).Pad(18),
                Column(
                    Row(Picture("Icons/vip", 52), Text("", Theme.Body, Theme.Amber).As(out hzqy)).Gap(8),
                    Paragraph("", Theme.Small).As(out hzsytipsTx))
                    .Gap(4).Pad(28, 20, 28, 8).Skin(Skins.GoldCard).As(out hzqy_tips)),
            CenteredRow(
                TextButton("btn审核", "入会审核", Tone.Green, 340, icon: "Icons/task").As(out btn_shgh),
                TextButton("btn管理", "成员管理", Tone.Blue, 340, icon: "Icons/friends").As(out btn_glgh),
                TextButton("btn退出公会", "退出公会", Tone.Red, 340).As(out btn_tcgh))
                .Gap(Theme.WideGap)));

    /// <summary>
    /// The breakdown is a Node rather than a Label because the third total passes a row of two
    /// notes, a caption and its number, where the others pass a single note. The card is returned
    /// so that the caller can keep it and hide it by role.
    /// </summary>
    private static Node Total(string icon, string caption, out Label amount, Node breakdown, string button) =>
        Card(Picture(icon, 84),
            Column(Row(Text(caption), GemAmount(out amount)), breakdown).Gap(0).Grow(),
            SmallButton(button, "明细", Tone.Blue, 140));
}
