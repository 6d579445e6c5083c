/*
 * Manages the player's own guild. Each showing asks for guildDetail; Addinfo keeps the answer and
 * draws the banner, the rows and the invite button from it. Inviting and dissolving go through a
 * Panelghdhk dialog.
 */
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>Where officers remove members, and the president invites a vice president.</summary>
public sealed partial class Panelghgl : UIBase
{
    private ghxqData Add = new();

    public void Addinfo(ghxqData detail)
    {
        // Stored first, because ChangeGh and ChangeBag read it from the field.
        Add = detail;
        ChangeGh();
        ChangeBag();
        // The player's role is a number and GuildRoles holds text, so 1 has to become the text 1
        // to match President.
        ShowInviteButton(Player.ghrole.Plain());
    }

    public void ChangeGh()
    {
        var guild = Add.guild_info;
        (ghnametx.Text, ghnumtx.Text) = (guild.name, "成员:" + guild.member_count.Plain());
        ghlogo.Sprite = GuildKit.BadgeSprite(guild.badge);
    }

    public void ChangeBag() =>
        listCell.Show(Add.guild_members.data.OfType<guild_members_info>(), (cell, member) => cell.Addinfo(member, Add.guild_info.id));

    public void Refresh() => Membership.Ask("guildDetail");

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn邀请", () => Panelghdhk.Show(E_DHK_TYPE.邀请));
        OnBtnClick("btn解散", () => Panelghdhk.Show(E_DHK_TYPE.解散));
    }

    protected override void OnShown() => Refresh();

    private void ShowInviteButton(string role)
    {
        // The president gets a green button, a vice president a grey one, elders and members none.
        // Any other role, such as the 0 that Membership.Leave stores, leaves the button as it was.
        switch (role)
        {
            case GuildRoles.President or GuildRoles.VicePresident:
                invite.Node.Active = true;
                invite.Restyle(InviteCaption, role == GuildRoles.President ? Tone.Green : Tone.Grey);
                break;
            case GuildRoles.Elder or GuildRoles.Member:
                invite.Node.Active = false;
                break;
        }
    }
}
