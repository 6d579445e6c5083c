/*
 * Builds the card of one entry: icon and round on the left, name, time and number in the middle,
 * status badge and button on the right. The constructor leaves the texts empty, and Dress sets
 * what depends on the entry's status.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Orders;

public sealed partial class DbddCell
{
    private readonly Image card, Type_Image, item_icon;
    private readonly Label text_name, text_qh, text_timer, text_num, text_Win_TIPS;
    private readonly Button action;

    /// <summary>
    /// The badge is kept twice, as Type_Image for its colour and as text_Win_TIPS for its words.
    /// </summary>
    public DbddCell() => Layout(
        Card(Column(Picture(null, 112).As(out item_icon), Text("", Theme.Small, Theme.SoftInk).As(out text_qh))
                    .Gap(0).Packed(Align.Center).Width(124),
                Column(Text("", Theme.Large).Left().As(out text_name),
                        Text("", Theme.Small, Theme.SoftInk).Bold(false).Left().As(out text_timer),
                        Text("", Theme.Small, Theme.Amber).Left().As(out text_num))
                    .Gap(4).Packed(Align.Center).Grow(),
                Column(Badge("", Theme.Blue).Width(140).As(out Type_Image).As(out text_Win_TIPS),
                        SmallButton("btn_1", "", width: 150).As(out action))
                    .Gap(12).Packed(Align.Center).Width(150))
            .Height(200).As(out card));

    private void Dress(string status, Color statusColor, string caption, Tone tone)
    {
        (text_Win_TIPS.Text, Type_Image.Color) = (status, statusColor);
        // HasPrizeWaiting is read here, so the entry it judges by must be in place before Dress is
        // called.
        card.Sprite = Art(HasPrizeWaiting ? Skins.GoldCard : Skins.Card);
        action.Restyle(caption, tone);
        // Puts the button back to full size, in case something had scaled it for an earlier
        // status.
        action.Node.Scale = Vector2.One;
    }
}
