using Manor.Client.Minigames.Lottery;
using Manor.Client.Minigames.Wheel;
using Manor.Client.UI.Popups;

namespace Manor.Tour.Legs;

/// <summary>The prize wheel and the store lottery.</summary>
public sealed class LuckLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        tour.Stop<PanelDzp>(game.Tap("btn_dzp"));
        tour.Stop<PanelTipsBox>(game.Tap("btn_cjsm"), "wheel");
        tour.Stop<PanelDzp>(game.Tap("btn_ESC").Tap("btn_cjq"), "turning", settle: 0.6f);
        tour.Stop<PanelItemTips>(game, "wheel");
        tour.Stop<PanelTreasureBox>(game.Tap("btn_ESC").Tap("btn_ESC").Tap("btn_bxcj"));
        tour.Stop<PanelTipsBox>(game.Tap("btn_tips1"), "lottery");
        tour.Stop<PanelItemTips>(game.Tap("btn_ESC").Tap("btn_sc100"), "lottery");
    }
}
