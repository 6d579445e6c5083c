/*
 * Fits a member row to the paged list, whose index it ignores, and copies nothing when a contact
 * is empty.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>A member in the detail window.</summary>
public sealed class Cellghxq : MemberRow, Sv_BaseCell<guild_members_info>
{
    public void Addinfo(guild_members_info data, int index) => Addinfo(data);

    protected override void Copy(string text)
    {
        if (text.Length > 0)
        {
            base.Copy(text);
        }
    }
}
