using Manor.Client.Screens.Social.Guilds.Applications;
using Manor.Client.Screens.Social.Guilds.Joining;
using Manor.Client.Screens.Social.Guilds.Logs;
using Manor.Client.Screens.Social.Guilds.Members;
using Manor.Client.Screens.Social.Guilds.Mine;

namespace Manor.Tour.Legs;

/// <summary>The guild screens as a player without a guild, a member and a president see them.</summary>
public sealed class GuildLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        WalkAsJoiner(tour, tour.World.Play("landowner"));
        WalkAsPresident(tour, tour.World.Play("president"));
    }

    private static void WalkAsJoiner(Walker tour, HeadlessGame game)
    {
        tour.Stop<Paneljrgh>(game.Tap("Tog5"));
        tour.Stop<Panelghxq>(game.Tap("btn_2", game.Shown<Celljrgh>()[0]));
        game.Tap("btn_ESC").Tap(MainButton(game)).Type("name", "金穗同盟").Type("notice", "一起种田，一起丰收！");
        tour.Stop<Panelcjgh>(game.Tap("itemicon", game.Shown<CellghLogo>()[5]));
        game.Tap("btn_ESC").Tap("btn_1", game.Shown<Celljrgh>()[1]).Wait(10).Restart().Wait(5).Tap("Tog5");
        tour.Stop<Paneljrgh>(game, "member");
        tour.Stop<Panelwdgh>(game.Tap(MainButton(game)), "member");
        tour.Stop<Panelghdhk>(game.Tap("btn退出公会"), "quit");
    }

    private static void WalkAsPresident(Walker tour, HeadlessGame game)
    {
        tour.Stop<Panelwdgh>(game.Tap("Tog5").Tap(MainButton(game)));
        tour.Stop<Panelsyck>(game.Tap("btn明细1"), "gems");
        tour.Stop<Panelsyck>(game.Tap("btn_ESC").Tap("btn明细2"), "today");
        tour.Stop<Panelsyck>(game.Tap("btn_ESC").Tap("btn明细3").Tap("Tog2", game.Panel<Panelsyck>()), "income");
        tour.Stop<PanelghSh>(game.Tap("btn_ESC").Tap("btn审核"));
        tour.Stop<Panelghgl>(game.Tap("btn_ESC").Tap("btn管理"));
        tour.Stop<Panelghdhk>(game.Tap("btn邀请").Type("uid", "100001").Tap("btn_yqss"), "invite", settle: 1.5f);
        var dialog = tour.Stop<Panelghdhk>(game.Tap("btn_ESC1001").Tap("btn解散"), "dissolve");
        dialog.ChangeShow(E_DHK_TYPE.移除);
        tour.Stop<Panelghdhk>(game, "remove");
        game.Tap("btn_yc1").Open<Panelghck>();
        tour.Stop<Panelghck>(game);
    }

    private static Button MainButton(HeadlessGame game) => game.Panel<Paneljrgh>().GetUIControlZJ<Button>("btn_1")!;
}
