using Manor.Engine.Layout;
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Logs;

/// <summary>One transfer of gems.</summary>
public sealed class Cellbsjl : UIBase
{
    private readonly Image Head, type;
    private readonly Label nameText, uuidText, timeText, numText;

    public Cellbsjl() => Layout(
        Card(Portrait(out Head, out type, 108),
            Column(
                Row(Nickname(out nameText).Grow(), Text("", Theme.Large).As(out numText), Picture(Gem, 52)).Gap(6),
                Row(Note().Grow().As(out uuidText), Note().Bold(false).As(out timeText)))
                .Gap(4).Packed(Align.Center).Grow())
            .Gap(Theme.WideGap));

    public void Addinfo(BszsjlData transfer)
    {
        var amount = transfer.gem_num.Amount();
        (type.Sprite, numText.Text) = transfer.type switch
        {
            "send" => (Art("Guilds/sent"), TipsHelper.GetColorString(amount, E_color.红色)),
            "rec" => (Art("Guilds/received"), "+" + TipsHelper.GetColorString(amount, E_color.青绿)),
            _ => (type.Sprite, numText.Text),
        };
        (nameText.Text, uuidText.Text) = (transfer.nickname, "UID:" + transfer.uuid);
        timeText.Text = NumHelper.GetInstance.GetforUnixTime_nyr_sfm(transfer.created_at);
        IconHelper.GetInstance.SetHeadImage(transfer.avatar, Head);
    }
}
