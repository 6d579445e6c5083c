using Manor.Client.Screens.Social.Gifts;
using Manor.Client.Screens.Social.Mail;
using Manor.Client.UI.Popups;

namespace Manor.Tour.Legs;

/// <summary>The mailbox on each tab, a letter, and a gift.</summary>
public sealed class MailLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        var mailbox = tour.Stop<PanelEmail>(game.Tap("btn_mail"));
        tour.Stop<PanelReadMail>(game.Tap("Email_icon", game.Shown<CellMail>()[0]));
        tour.Stop<PanelEmail>(game.Tap("btn_ESC").Tap("Tog2", mailbox), "players");
        tour.Stop<PanelEmail>(game.Tap("Tog3", mailbox), "gift-box");
        tour.Stop<PanelTipsBox>(game.Tap("btn_sm"), "gifting");
        tour.Stop<PanelZSBS>(game.Tap("btn_ESC").Type("uid", "100005").Tap("btn_zs").Type("amount", "100"));
        tour.Stop<PanelEmail>(game.Tap("btn_1").Tap("btn_ESC").Tap("Tog4", mailbox), "records", settle: 1.5f);
    }
}
