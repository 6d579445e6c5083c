/*
 * Goes through one push field by field: dots and the task message go to the hub, while the other
 * fields are written to the player and saved.
 */
using Manor.Client.Screens.Account;
using Manor.Protocol.Account;

namespace Manor.Client.Screens.Home;

/// <summary>Applies the server's red-dot push. It only ever switches things on.</summary>
public sealed class RedPointManger : BaseManager<RedPointManger>
{
    public void Addinfo(RedPiontData dots)
    {
        // Without a hub the dots and the message are dropped, but the player's fields are still
        // applied.
        var hub = UIManager.Find<PanelJYHome>();
        if (dots.sign == 1)
        {
            hub?.changeQdRed(1);
        }

        if (dots.mail == 1)
        {
            hub?.changeMailRed(1);
        }

        if (dots.task == 1)
        {
            hub?.ChangeTask("任务已完成");
        }

        if (dots.no_adv == 1)
        {
            GM.Player.no_adv = 1;
            GM.GetInstance.SaveData();
        }

        // Zero leaves the stored guild as it is, so this push cannot clear it.
        if (dots.guild_id != 0)
        {
            GM.Player.ghid = dots.guild_id.Plain();
            GM.GetInstance.SaveData();
        }

        if (dots.fh_login == 1)
        {
            GM.Player.fh_login = 1;
            UIManager.Show<PanelLogin>();
            GM.GetInstance.SaveData();
        }
    }
}
