/*
 * Adds a remove button to a member row. A tap leaves the row in ItemMgr and then sends the
 * request; ChangeGetSelectg_Cellghgl is the call that hides the row.
 */
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>A member in the management screen, with the button that removes them.</summary>
public sealed class Cellghgl() : MemberRow(Ui.SmallButton(RemoveButton, "移除", Tone.Red, 140))
{
    private const string RemoveButton = "btn移除公会成员";

    private string Addghid = "";

    public void Addinfo(guild_members_info member, string guildId)
    {
        Addinfo(member);
        Addghid = guildId;
        // Set at each filling, so a row that held the president shows the button again for another
        // member.
        GetUIControlZJ<Button>(RemoveButton)?.Node.Active = member.role != GuildRoles.President;
    }

    public void ChangeGetSelectg_Cellghgl() => HideMe();

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        OnBtnClick(RemoveButton, () =>
        {
            ItemMgr.GetInstance.GetSelectg_Cellghgl = this;
            WSMgr.Send("Guild", "kickPeople", new { Add.uuid, guild_id = Addghid });
        });
    }
}
