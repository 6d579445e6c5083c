/*
 * Draws one gem transfer as a card whose controls are built in the constructor and refilled later.
 * A subclass fills it through two methods: ShowTransfer sets the direction icon, amount and time,
 * ShowOtherPlayer the name, id and head. They touch different controls, so either may run first,
 * and a reused row needs both.
 */
using Manor.Engine.Layout;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social;

/// <summary>One transfer of gems, as the guild logs and the gift records show it.</summary>
public abstract class TransferRow : UIBase
{
    /// <summary>
    /// Index 0 is received and 1 is sent; ShowTransfer picks by these positions.
    /// </summary>
    private readonly Sprite?[] ls = [Art("Guilds/received"), Art("Guilds/sent")];
    private readonly Image Head, type;
    private readonly Label nameText, uuidText, timeText, numText;

    protected TransferRow() => Layout(
        Card(Portrait(out Head, out type, 108),
            Column(
                Row(Nickname(out nameText).Grow(), Text("", Theme.Large).As(out numText), Picture(Gem, 52)).Gap(6),
                Row(Note().Grow().As(out uuidText), Note().Bold(false).As(out timeText)))
                .Gap(4).Packed(Align.Center).Grow())
            .Gap(Theme.WideGap));

    /// <summary>
    /// An unknown direction assigns the icon and amount back to themselves, so a reused row keeps
    /// the previous ones while the time still changes.
    /// </summary>
    protected void ShowTransfer(string direction, float gems, long time)
    {
        (type.Sprite, numText.Text) = direction switch
        {
            "send" => (ls[1], TipsHelper.GetColorString(gems.Amount(), E_color.红色)),
            "rec" => (ls[0], TipsHelper.GetColorString("+" + gems.Amount(), E_color.青绿)),
            _ => (type.Sprite, numText.Text),
        };
        timeText.Text = NumHelper.GetInstance.GetforUnixTime_nyr_sfm(time);
    }

    protected void ShowOtherPlayer(string nickname, string uuid, string avatar)
    {
        (nameText.Text, uuidText.Text) = (nickname, "UID:" + uuid);
        IconHelper.GetInstance.SetHeadImage(avatar, Head);
    }
}
