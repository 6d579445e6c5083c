using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Joining;

/// <summary>The guild tab: the guilds that can be joined, and the way to the player's own.</summary>
public sealed partial class Paneljrgh : UIBase
{
    private const int MostRows = 50;

    private string? shownFor;

    public void guildList() => WSMgr.Send("Guild", "guildList");

    public void Addinfo(List<guildData> guilds) =>
        listCell.Show(guilds.OfType<guildData>().Take(MostRows), (cell, guild) => cell.Addinfo(guild));

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_1", OpenOwnGuild);
    }

    protected override void OnShown() => Refresh();

    // Founding, quitting and an officer's verdict all change the player's guild while the list is on screen.
    protected override void OnFrame()
    {
        if (shownFor != Player.ghid)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        shownFor = Player.ghid;
        Log.Error("公会:" + Player.ghid);
        guildList();
        jrBtn_tx.Text = Membership.HasGuild ? "我的公会" : "创建公会";
    }

    private void OpenOwnGuild()
    {
        if (Membership.HasGuild)
        {
            HideMe();

            // The guild tab stays lit meanwhile, and a lit tab takes no tap: the list has to come back by itself.
            UIManager.Show<Panelwdgh>(mine => mine.AfterClosing = () => UIManager.Show<Paneljrgh>(layer: E_UI.Bot));
        }
        else
        {
            UIManager.Show<Panelcjgh>(form => form.Node.SetParent(Node));
        }
    }
}
