/*
 * Shows one member's contribution and two lines of transfers, received and sent, each with a count
 * and a sum of gems. Addinfo is told the type of log by the panel and words both lines by it.
 */
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Logs;

/// <summary>One member's transfers, and what they earned the president.</summary>
public sealed class Cellwdsy : UIBase
{
    private readonly Image head, role;
    private readonly Label NameTx, gxTx, zrcsTx, zrNumTx, zccsTx, zCNumTx;

    public Cellwdsy() => Layout(
        Card(Portrait(out head, out role),
            Column(
                Row(Nickname(out NameTx).Grow(), Note("贡献"), GemAmount(out gxTx)).Gap(6),
                Flow("Guilds/received", out zrcsTx, out zrNumTx, Theme.Green),
                Flow("Guilds/sent", out zccsTx, out zCNumTx, Theme.Red))
                .Gap(4).Grow())
            .Gap(Theme.WideGap));

    public void Addinfo(ghsyjlData member, int type)
    {
        // Any type but Today is worded as a running total. For Today, 3 transfers received with a
        // sum of 50 give a count that begins 今日转入3笔 and a sum of x50.
        var (received, sent) = type == Panelsyck.Today ? ("今日转入", "今日转出") : ("累计转入", "累计转出");
        (NameTx.Text, gxTx.Text) = (member.nickname, "x" + member.income_sum.Plain());
        (zrcsTx.Text, zrNumTx.Text) = ($"{received}{member.trans_rec_count.Plain()}笔    _", "x" + member.trans_rec_sum.Plain());
        (zccsTx.Text, zCNumTx.Text) = ($"{sent}{member.trans_send_count.Plain()}笔    _", "x" + member.trans_send_sum.Plain());
        // The role's text ends the picture's path, so role 1 loads 公会身份/1.
        role.Sprite = RoleSprite(member.role);
        IconHelper.GetInstance.SetHeadImage(member.avatar, head);
    }

    // The count ends in an underscore, which holds the place of the gem that is drawn over it.
    private static Node Flow(string icon, out Label count, out Label sum, Color color) =>
        Row(Picture(icon, 40),
            Note().As(out count).With(Picture(Gem, 44).Pin(Anchor.Right, 15, -4)),
            Text("", Theme.Small, color).Left().Grow().As(out sum));
}
