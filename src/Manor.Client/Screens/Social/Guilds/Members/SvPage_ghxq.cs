/*
 * Asks for one guild's members page by page, under the id that ChangeBag was last given.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>The members of any guild, page by page.</summary>
public sealed class SvPage_ghxq() : PagedList<guild_members_info, Cellghxq>(RowWidth, MemberRow.Height)
{
    private const int RowWidth = 808;

    private string Addghid = "";

    public void ChangeBag(string guildId)
    {
        // Set before Restart, because the page requests read it.
        Addghid = guildId;
        Restart();
    }

    protected override void RequestPage(int page) => WSMgr.Send("Guild", "guildDetail", new { guild_id = Addghid, page });
}
