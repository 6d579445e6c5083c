/*
 * Shows how many members the player's guild has, and who they are. Each showing asks for
 * guildDetail, and Addinfo takes the answer and fills the count and the list.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Guilds;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>The members of the player's own guild, for reading only.</summary>
public sealed class Panelghck : UIBase
{
    private const int MostRows = 101;

    private readonly Label cyNum;
    private readonly RowList<Cellghck> listCell;

    public Panelghck() => Layout(
        Dialog("公会成员",
            CenteredRow(Picture("Icons/friends", 72), Text("", Theme.Large).As(out cyNum)),
            ListOf(out listCell, "暂无成员").Height(1300)));

    public void Addinfo(ghxqData detail)
    {
        // This number comes from the guild's record, not from the rows, so it can be higher than
        // the rows shown.
        cyNum.Text = "成员:" + detail.guild_info.member_count.Plain();
        Log.Error($"数量:{detail.guild_members.data.Count}");
        // Null entries go before the cut and take none of the 101 places.
        listCell.Show(detail.guild_members.data.OfType<guild_members_info>().Take(MostRows), (cell, member) => cell.Addinfo(member));
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    protected override void OnShown() => Membership.Ask("guildDetail");
}
