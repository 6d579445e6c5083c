using Manor.Client.Screens.Economy.Cash;
using Manor.Client.Screens.Economy.Ledgers;

namespace Manor.Tour.Legs;

/// <summary>Exchange and withdrawal, and the three record screens that nothing opens.</summary>
public sealed class CashLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        var cash = game.Tap("Tog4").Tap("btn_hbtx").Panel<PanelHBTX>();
        tour.Stop<PanelHBTX>(game);
        tour.Stop<PanelHBTX>(game.Tap("Tog2", cash).Tap("Tog_ (1)"), "withdraw");

        game.Tap("btn_ESC").Open<PanelHBTXJilu>();
        tour.Stop<PanelHBTXJilu>(game);
        game.Tap("btn_ESC").Open<PanelbsJilu>();
        tour.Stop<PanelbsJilu>(game);
        game.Tap("btn_ESC").Open<PanelGoldJilu>();
        tour.Stop<PanelGoldJilu>(game);
    }
}
