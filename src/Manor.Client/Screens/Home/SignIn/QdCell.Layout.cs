/*
 * Builds one day's cell, in a form with one reward or two. The marks start hidden and the
 * breathing effect off; ShowMarks sets them once the day's row is known.
 */
using Manor.Client.UI.Effects.Scaling;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.SignIn;

public sealed partial class QdCell
{
    private readonly ItemSlot item_icon, item_icon2;
    private readonly Label text_day;
    private readonly Image icon_fx;
    private readonly Node icon_bq_tips, icon_ylq, todayHint;
    private readonly HXSF呼吸缩放效果 breathing = new() { Enabled = false };

    /// <summary>
    /// Hint hides what it makes, so the claimed badge is switched on here; its parent icon_ylq
    /// alone then decides whether it shows.
    /// </summary>
    public QdCell(bool hasTwoRewards)
    {
        Layout(Box(Box().Skin(Skins.GoldCard).As(out icon_fx),
                Text("", Theme.Large).Height(56).Pin(Anchor.Top, 0, -14).As(out text_day),
                CenteredRow(Picture("Farm/chest-closed", 170).As(out Node chest),
                        Slot(out item_icon, 160),
                        Slot(out item_icon2, 160),
                        Picture("Icons/gift", 170).As(out Node gift))
                    .Gap(Theme.WideGap).Height(170).At(0, -2).With(breathing),
                Hint("可补签", Theme.Blue).As(out icon_bq_tips),
                Hint("点击签到", Theme.Red).As(out todayHint),
                Box(Picture("Farm/signed", 110).At(0, 14), Hint("已领取", Theme.Green).As(out Node claimed)).Hidden().As(out icon_ylq),
                Box().Tappable("btn_lq"))
            .Skin(Skins.Card));
        (icon_fx.Enabled, claimed.Active) = (false, true);
        // The second slot is built in either form and only hidden for a single reward, so
        // item_icon2 is always set.
        chest.Active = gift.Active = item_icon2.Node.Active = hasTwoRewards;
    }

    /// <summary>
    /// All hints share one spot. They do not overlap because a day is missed, open today or signed,
    /// and at most one of these.
    /// </summary>
    private static Node Hint(string text, Color color) => Badge(text, color).Width(170).Pin(Anchor.Bottom, 0, 18).Hidden();
}
