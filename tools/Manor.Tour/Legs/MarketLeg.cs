using Manor.Client.Screens.Economy.Market;

namespace Manor.Tour.Legs;

/// <summary>The market's six views, its filters and the dialog that posts an order.</summary>
public sealed class MarketLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        tour.Stop<PanelJYSC>(game.Tap("Tog2"));
        tour.Stop<PanelJYSC_SaiXuan>(game.Tap("Tog_item2").Tap("btn_sx").Tap("Tog_Item_ (5)").Tap("Tog_Lv_ (8)"), "food");
        tour.Stop<PanelJYSC>(game.Tap("btn_ESC1"), "filtered");
        tour.Stop<PanelJYSC_SaiXuan>(game.Tap("Tog_Buy").Tap("Tog_item3").Tap("btn_sx"), "buildings");
        tour.Stop<PanelJYSC_SaiXuan>(game.Tap("btn_ESC").Tap("Tog_item4").Tap("btn_sx"), "maps");
        tour.Stop<PanelJYSC>(game.Tap("btn_ESC").Tap("Tog_Buy"), "buy-orders");
        tour.Stop<PanelJYSC>(game.Tap("btn_MyBuy"), "empty");

        game.Tap("Tog_Sell").Tap("Tog_item2");
        game.Tap("btn_buy", game.Shown<JYSCMarketCell>()[0]);
        tour.Stop<PanelJYSC>(game.Tap("btn_WantSell"), "stock");
        tour.Stop<PanelJYSC_MySellAndbuy>(game.Tap("btn_select", game.Shown<MyMarkeCell>()[0]).Tap("price"), "sell");
        tour.Stop<PanelJYSC>(game.Tap("btn_qd").Tap("btn_WantBuy").Tap("Tog_item3"), "goods", settle: 1.5f);
        tour.Stop<PanelJYSC_MySellAndbuy>(game.Tap("btn_select", game.Shown<MyMarkeCell>()[2]).Type("quantity", "12"), "buy");
        tour.Stop<PanelJYSC>(game.Tap("btn_qd").Tap("btn_MySell").Tap("Tog_item1"), "own-orders", settle: 1.5f);
    }
}
