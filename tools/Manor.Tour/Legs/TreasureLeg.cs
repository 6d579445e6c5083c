using Manor.Client.Minigames.Treasure;
using Manor.Client.Minigames.Treasure.Orders;
using Manor.Client.Minigames.Treasure.Winners;
using Manor.Client.UI.Popups;

namespace Manor.Tour.Legs;

/// <summary>Both treasure boards, a purchase on each, and the lists that follow from them.</summary>
public sealed class TreasureLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        tour.Stop<PanelDuoBao>(game.Tap("btn_drdb"));
        tour.Stop<PaneldbTips>(game.Tap("冰雪世界"));
        tour.Stop<PanelDuoBao>(game.Tap("btn_1").Tap("btn_ESC").Tap("btn_bs"), "gems");
        tour.Stop<PaneldbTips>(game.Tap("5000").Type("count", "5000").Tap("btn_1"), "gems");
        tour.Stop<PaneldbTips>(game.Tap("btn_ESC").Tap("10").Tap("Tog4").Tap("btn_1").Wait(0.3f).Tap("btn_1"), "new-period", settle: 0.2f);
        tour.Stop<Paneldbdd>(game.Tap("btn_ESC").Tap("btn_dbdd"));
        tour.Stop<Paneldbdd_info>(game.Tap("Tog2").Tap("btn_1", game.Shown<DbddCell>()[0]));
        tour.Stop<Panehjmd>(game.Tap("btn_ESC").Tap("btn_ENTER").Tap("btn_hjmd"));
        tour.Stop<PanelTipsBox>(game.Tap("btn_ENTER").Tap("btn_tips"), "treasure");
    }
}
