using Manor.Client.Screens.Account;
using Manor.Client.Screens.Home;
using Manor.Client.World.Home;
using Manor.StandIns;

namespace Manor.Tour.Legs;

/// <summary>From launch to the hub, and the hub on each of its backgrounds.</summary>
public sealed class HomeLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Launch();
        tour.Stop<PanelLogin>(game);
        tour.Stop<LoginSheet>(game.Tap("btn_xy").Tap("btn_1"));
        tour.Stop<PanelLogin>(game.Tap("president"), "loading", settle: 0.3f);
        tour.Stop<PanelJYHome>(game, settle: 2);
        tour.Stop<PanelGameEntrance>(game.Tap("Tog1"));
        tour.Stop<PanelZMB>(game.Tap("Tog3").Tap("btn_hide"), "folded");
        game.Tap("btn_hide");
        (string, string)[] scenes =
            [("密藏山地", "mountains"), ("冰雪世界", "snow"), ("夏日海滩", "beach"), ("摩登城市", "city"), ("河谷平原", "valley")];
        foreach (var (scene, variant) in scenes)
        {
            HomeMgr.Required.ChangeBulid(scene);
            tour.Stop<PanelJYHome>(game, variant);
        }
    }
}
