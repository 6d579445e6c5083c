using Manor.Client.Screens.Social.Friends;
using Manor.Client.Screens.Social.Friends.Income;
using Manor.Client.Screens.Social.Rankings;
using Manor.Client.Screens.Social.Sharing;
using Manor.Client.Screens.Social.Vip;
using Manor.Protocol.Friends;

namespace Manor.Tour.Legs;

/// <summary>VIP, the friends tab and what it opens, and the two screens that nothing opens.</summary>
public sealed class FriendsLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        tour.Stop<PanelHY_VIP>(game.Tap("btn_hy_vip"));
        var hub = tour.Stop<PanelHY_YQ>(game.Tap("btn_ESC").Tap("Tog4"));
        tour.Stop<PanelHY_YQ>(game.Tap("btn_js"), "silver", settle: 1.5f);
        var friends = tour.Stop<PanelCKHY>(game.Tap("btn_ckhy"));
        tour.Stop<PanelCKHY>(game.Tap("Tog2", friends), "indirect");
        tour.Stop<PanelHY_WXFX>(game.Tap("btn_ESC").Tap("btn_yqhy"));
        game.Tap("btn_ESC");
        hub.ChangezySJ(5);
        tour.Stop<PanelHY_YQ>(game, "royal");

        var income = game.Open<PanelCKHYSY>(panel => panel.AddName("河畔阿牛"));
        income.Addinfo(new ckhysyData
        {
            friend_total_gem = "199.8",
            friend_total_money = "133.2",
            income_list = new() { data = [.. Enumerable.Range(1, 5).Select(Payment)] },
        });
        tour.Stop<PanelCKHYSY>(game);
        game.Tap("btn_ESC").Open<Panelphb>();
        tour.Stop<Panelphb>(game);
    }

    private static ckhysyinfo Payment(int kind) => new()
    {
        nickname = "河畔阿牛",
        type = kind,
        money = "66.6",
        money_type = kind is 1 or 4 ? ckhysyinfo.InCash : ckhysyinfo.InGems,
        created_at = TestWorld.Start.ToUnixTimeSeconds() - kind * 5000,
    };
}
