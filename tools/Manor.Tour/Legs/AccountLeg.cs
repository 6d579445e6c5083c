/*
 * Walks one launched game through notices and agreements, a newcomer's login, the real-name check
 * and the settings, and ends with an update. Each stop taps onward from the screen the previous
 * one left open, so steps can't be reordered freely. The update comes last, as it needs a server
 * started with a client version and a restarted game.
 */
using System.Security.Cryptography;
using Manor.Client.Screens.Account;
using Manor.Client.UI.Popups;
using Manor.Protocol.Account;
using Manor.StandIns;

namespace Manor.Tour.Legs;

/// <summary>The notices and agreements, the real-name check, the settings, and an update.</summary>
public sealed class AccountLeg : Leg
{
    protected override void Walk(Walker tour)
    {
        var package = new byte[100_000];
        // The hash comes from the same array that is served as the download below, so the two stay
        // in step if the bytes change.
        var game = tour.World.Launch(configs =>
            configs with { UpdateUrl = "https://updates.test/app.apk", UpdateSha256 = Convert.ToHexString(SHA256.HashData(package)) });
        var board = game.Tap("btn_gg").Panel<PanelNotice>();
        tour.Stop<PanelNotice>(game.Tap("btn_1", game.Shown<CellNotice>()[0]));
        tour.Stop<PanelYSXY>(game.Tap("btn_ESC", board).Tap("btn_ysxy_1"));
        tour.Stop<PanelYSXY>(game.Tap("btn_ESC").Tap("btn_ysxy_2"), "privacy");

        tour.Stop<PanelSMRZ>(game.Tap("btn_ESC").Tap("btn_xy").Tap("btn_1").Tap("newcomer"));
        tour.Stop<IdentitySheet>(game.Type("name", "张三").Type("number", IdentityNumber.Sample).Tap("btn_1"));
        tour.Stop<PanelItemTips>(game.Tap("btn_pass"), "verified");

        tour.Stop<PanelInputBox>(game.Tap("btn_1").Tap("btn_head").Tap("btn_Change_name").Type("input", "十四个字的名字也要放得下才行"));
        tour.Stop<PanelSZ>(game.Tap("btn_1").Tap("btn_Change_signTips").Type("input", "采菊东篱下，悠然见南山").Tap("btn_1"));
        tour.Stop<PanelZXZH>(game.Tap("btn_db_5"));

        tour.World.StartServer(clientVersion: "1.0.2");
        tour.Stop<PanelLogin>(game.Restart(), "expired");
        // Set only after the restart, because it answers whatever request it is handed with the
        // package, without looking at it.
        tour.World.Network.Intercept = _ => new HttpResponseMessage { Content = new ByteArrayContent(package) };
        tour.Stop<InstallerSheet>(game.Tap("btn_update").Meanwhile(game.Shows<InstallerSheet>));
    }
}
