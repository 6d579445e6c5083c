/*
 * Plays one adventure round as the landowner: a stake on a room, the side screens, then the wait
 * for robbers and a raid. The round runs on while stops are made, so later steps wait on the
 * game's own state instead of fixed times. The result panel is then filled by hand.
 */
using Manor.Client.Minigames.Adventure;
using Manor.Client.Minigames.Adventure.Roles;
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Client.Minigames.Adventure.Screens;
using Manor.Client.UI.Popups;

namespace Manor.Tour.Legs;

/// <summary>A round of the adventure from the first stake to the result, and the screens around it.</summary>
public sealed class AdventureLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner").Tap("btn_dmx");
        tour.Stop<PanelDMX>(game.Wait(2).Tap("btnSelect"), "tiers");
        // A room is tapped by position: its place in the world is projected through the scene's
        // camera.
        game.Tap("Tog3").TapAt(game.Game.Scene.Camera!.WorldToScreen(RoomMgr.Required.GetRoomCreatePos((int)E_Room.博物馆))).Tap("btnIn");
        tour.Stop<PanelDmxJL>(game.Tap("btn_dmxjl"));
        tour.Stop<PanelDmxPhb>(game.Tap("btn_ESC").Tap("btn_dmxphb"));
        tour.Stop<PanelDmxPhb>(game.Tap("Tog2"), "yesterday");
        tour.Stop<PanelTipsBox>(game.Tap("btn_ESC").Tap("btn_tips"), "adventure");
        tour.Stop<PanelDMX>(game.Tap("btn_ESC").Wait(10), "betting");
        tour.Stop<PanelDMX>(game.Until(() => DmxMgr.Required.isStopBet, 30), "warning");
        tour.Stop<PanelDMX>(game.Until(() => CreateRoleMgr.Required.ListBoss.Count > 0), "robbers", settle: 2.4f);
        // Waits for a robber whose current clip is "kill"; the short settle then keeps the shot
        // close to that moment.
        game.Until(() => CreateRoleMgr.Required.ListBoss.Exists(robber => robber.anim.Clip?.Name == "kill"));
        tour.Stop<PanelDMX>(game, "raid", settle: 0.3f);

        // Luck gave one of the results; all three are shown.
        var result = game.Panel<PanelDmxJS>();
        // The three calls share one panel, so each stop must follow its own call.
        result.AddWinTips(100, 37.52f);
        tour.Stop<PanelDmxJS>(game, "escaped");
        result.AddLoseTips(-100);
        tour.Stop<PanelDmxJS>(game, "raided");
        result.AddNotjoinedTips(412.2f);
        tour.Stop<PanelDmxJS>(game, "sat-out");
    }
}
