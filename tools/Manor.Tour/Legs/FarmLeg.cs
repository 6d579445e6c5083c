using Manor.Client.Screens.Home;
using Manor.Client.Screens.Home.Buildings;
using Manor.Client.Screens.Home.Butler;
using Manor.Client.Screens.Home.Decorations;
using Manor.Client.Screens.Home.Reserves;
using Manor.Client.Screens.Home.SignIn;
using Manor.Client.Screens.Home.Tasks;
using Manor.Client.UI.Popups;
using Manor.StandIns;

namespace Manor.Tour.Legs;

/// <summary>A day on the farm: the buildings, an ad, the butler, the sign-in and the tasks that all this completes.</summary>
public sealed class FarmLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        tour.Stop<PanelJY_SJ>(game.Tap("家园"));
        tour.Stop<PanelJY_SJ>(game.Tap("btn_sj").Skip(TimeSpan.FromMinutes(20)), "upgrading", settle: 1.5f);
        tour.Stop<PanelJY_YJ>(game.Tap("btn_ESC").Tap("羊圈"));
        tour.Stop<PanelJY_JS>(game.Tap("btn_ESC").Tap("鸡舍"));
        tour.Stop<PanelJY_NP>(game.Tap("btn_ESC").Tap("牛棚"));
        tour.Stop<PanelJY_NP>(game.Tap("btn_sj"), "upgrading");

        // The moment between the countdown's end and the answer with the next level's price, which a slow server draws out.
        game.Wire.Delay("BuildingController_checkUpgradeStatus");
        tour.Stop<PanelJY_NP>(game.Skip(TimeSpan.FromMinutes(31)), "upgrade-ended", settle: 1.5f);
        game.Wire.Release();
        tour.Stop<PanelJY_NP>(game, "upgraded", settle: 1.5f);
        tour.Stop<AdSheet>(game.Tap("btn_wy"));
        tour.Stop<PanelJY_ZX>(Accept(game).Tap("btn_zx"));

        tour.Stop<PanelJY_FC>(game.Tap("btn_ESC").Tap("btn_ESC").Tap("蜂巢").Tap("btn_selcet"));
        tour.Stop<PanelJY_FC>(game.Tap("btn_2"), "owned");
        tour.Stop<PanelGJ>(game.Tap("btn_ESC").Tap("btn_gj"));

        tour.Stop<PanelQd>(game.Tap("btn_ESC").Tap("btn_qd"));
        tour.Stop<PanelQd>(Accept(game.Tap("btn_lq", game.Shown<QdCell>()[2])), "signed");
        tour.Stop<PanelJYHome>(game.Tap("btn_ESC"), "task-done");

        tour.Stop<PanelTask>(game.Tap("btn_1"));
        Accept(game.Tap("btn_1", game.Shown<CellTask>()[0]));
        Accept(game.Tap("btn_1", game.Shown<CellTask>()[1]));
        tour.Stop<PanelTask>(Accept(game.Tap("btn_1", game.Shown<TaskTreasureBox>()[0])), "chests");
        tour.Stop<PanelTask>(game.Tap("Tog2"), "weekly");
        tour.Stop<PanelTask>(game.Tap("Tog3"), "special");
    }

    private static HeadlessGame Accept(HeadlessGame game) => game.Tap("btn_1", game.Panel<PanelItemTips>());
}
