using Manor.Client.Screens.Economy.Bag;
using Manor.Client.Screens.Economy.Collection;
using Manor.Client.Screens.Economy.Refining;
using Manor.Client.Screens.Economy.Selling;

namespace Manor.Tour.Legs;

/// <summary>The bag and its dialogs, the product stall, refining and the collection book.</summary>
public sealed class GoodsLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        var bag = tour.Stop<PanelBag>(game.Tap("btn_bag"));
        tour.Stop<PanelBag>(game.Tap("Tog3", bag), "buildings");
        tour.Stop<PanelBagItemTips>(game.Tap("btn_select", game.Shown<CellBag>()[0]));
        tour.Stop<PanelHc_Item>(game.Tap("btn_hc"));
        tour.Stop<PanelSell_Item>(game.Tap("btn_ESC").Tap("btn_select", game.Shown<CellBag>()[1]).Tap("btn_cs").Tap("btn_jj2"));
        game.Tap("btn_ESC").Tap("btn_ESC");

        tour.Stop<PanelSellCL>(game.Tap("btn_cscl").Tap("Slider"));
        tour.Stop<PanelBSTL>(game.Tap("btn_ESC").Tap("btn_BSDH"));

        var book = tour.Stop<PanelTujianShouji>(game.Tap("btn_ESC").Tap("btn_TJSJ"));
        tour.Stop<PanelTujianShouji>(game.Tap("Tog2", book), "scenes");
        tour.Stop<PanelTujianShouji>(game.Tap("Tog1", book).Scroll(book, 30), "feasts");
    }
}
